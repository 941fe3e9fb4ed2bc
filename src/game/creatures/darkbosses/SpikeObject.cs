/*
 * Plays one thorn from rise to fall in a single coroutine that starts when the object is enabled
 * and ends by destroying it, so each spike needs a SceneObject of its own. The pictures run 1, 2,
 * 3, 2, 1 over 0.8 seconds.
 */
namespace Thornkeep.Game;

/// <summary>A thorn that bursts from the ground, strikes once for its owner and sinks again.</summary>
public class SpikeObject(OwnerUnitObject ownerUnit, int damage) : Component
{
    private const float Radius = 1;

    private static readonly string[] animSpriteArray = ["skill-thorn-1", "skill-thorn-2", "skill-thorn-3"];

    private readonly SpriteRenderer spriteRenderer = new(animSpriteArray[0]);
    private readonly SceneObject effectObject1 =
        new SceneObject("Rubble") { Fx.Cracks(1.6f), Fx.Shockwave(Fx.Dark, 2 * Radius), Fx.Debris("fx-rock", 4, 0.25f, 5) }.Inactive();

    protected override void OnAttach()
    {
        Owner.Add(spriteRenderer);
        Owner.Add(effectObject1);
    }

    protected override void OnEnable() => StartRoutine(Proc());

    private IEnumerator<Wait> Proc()
    {
        yield return Show(0, 0.1f);
        effectObject1.SetActive(true);
        yield return Show(1, 0.2f);
        SoundManager.Instance.Play(Sounds.Stage2BossSpike.Any());
        // Lands 0.3 seconds in (0.1 + 0.2), credited to ownerUnit rather than to the spike.
        AreaStrike.Circle(ownerUnit, Position, Radius, damage);
        yield return Show(2, 0.2f);
        yield return Show(1, 0.2f);
        yield return Show(0, 0.1f);
        Owner.Destroy();
    }

    /// <summary>
    /// Swaps the picture at once; the time passes only if the caller yields the result.
    /// </summary>
    private Wait Show(int picture, float seconds)
    {
        spriteRenderer.Sprite = Sprite.Named(animSpriteArray[picture]);
        return Wait.Seconds(seconds);
    }
}
