/*
 * A routine waits out each picture's time and then shows the next, calling OnCycleEnd after each
 * pass through the list. SkillSpriteAnim and WhaleSkillAnim hook into that call, and reset their
 * own effect in OnEnable before the base restarts the routine. The list must hold at least one
 * sprite, as OnEnable reads the first.
 */
namespace Thornkeep.Game;

/// <summary>Shows pictures one after another on real time, from the first each time it is switched on.</summary>
public class SpriteAnim(IReadOnlyList<Sprite> sprites) : Component
{
    private float time;

    /// <summary>Seconds to a picture.</summary>
    public float speed { get; set; } = 0.2f;

    public bool isLoop { get; set; } = true;

    protected SpriteRenderer Renderer => Owner.Require<SpriteRenderer>();

    protected override void OnEnable()
    {
        Renderer.Sprite = sprites[0];
        // Two routines at once would both add to the shared time and run the pictures too fast.
        StopRoutine(nameof(UpdateCoroutine));
        StartRoutine(UpdateCoroutine());
    }

    protected virtual void OnCycleEnd()
    {
    }

    private IEnumerator<Wait> UpdateCoroutine()
    {
        do
        {
            for (var index = 0; index < sprites.Count; index++)
            {
                while (time < speed)
                {
                    yield return Wait.Frame;
                    time += Time.RealDelta;
                }

                time = 0;
                Renderer.Sprite = sprites[index];
            }

            OnCycleEnd();
            // At a speed of 0 the inner wait is skipped, so this frame is what keeps a looping
            // routine from hanging the game.
            yield return Wait.Frame;
            time += Time.RealDelta;
        }
        while (isLoop);
    }
}

/// <summary>A picture sequence that reveals an effect once it has played through.</summary>
public class SkillSpriteAnim(IReadOnlyList<Sprite> sprites, SceneObject effectObject) : SpriteAnim(sprites)
{
    protected override void OnEnable()
    {
        effectObject.SetActive(false);
        base.OnEnable();
    }

    protected override void OnCycleEnd() => effectObject.SetActive(true);
}

/// <summary>A picture sequence that swells and fades when it ends.</summary>
public class WhaleSkillAnim(IReadOnlyList<Sprite> sprites) : SpriteAnim(sprites)
{
    private const float SwellTime = 0.5f;
    private const float Swell = 1.4f;

    private Vector2 startScale;
    private Color startColor;

    public Curve animCurve { get; init; } = Curves.Smooth;

    /// <summary>
    /// Taking the absolute X drops any mirroring: a scale of (-1, 1) is kept as (1, 1). Fade works
    /// from these values, so they must be set before OnEnable.
    /// </summary>
    protected override void OnCreate() =>
        (startScale, startColor) = (Owner.LocalScale with { X = MathF.Abs(Owner.LocalScale.X) }, Renderer.Color);

    protected override void OnEnable()
    {
        Fade(0);
        base.OnEnable();
    }

    protected override void OnCycleEnd()
    {
        // Looping is on by default, so the swell needs isLoop turned off.
        if (!isLoop)
            StartRoutine(Tween.Scaled(SwellTime, progress => Fade(animCurve.Evaluate(progress))));
    }

    private void Fade(float share)
    {
        Owner.LocalScale = Maths.Lerp(startScale, startScale * Swell, share);
        Renderer.Color = Color.Lerp(startColor, startColor.WithAlpha(0), share);
    }
}
