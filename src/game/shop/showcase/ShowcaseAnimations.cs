namespace Thornkeep.Game;

// All of these run on real time, because the shop pauses the game.

/// <summary>A flip-book of objects, with a run of lightning on one of its frames.</summary>
public sealed class InAppBlueDragonAnim(IReadOnlyList<SceneObject> sprites, IReadOnlyList<SceneObject> thunderObjects) : Component
{
    public const int NoAttack = 99;

    private const float HeadStartAfterAttack = 0.12f;
    private const float ShakeTime = 0.3f, ShakeRadius = 20, ShakePause = 0.01f;

    private Vector2 startPos;

    /// <summary>Seconds a frame.</summary>
    public float speed { get; init; } = 0.2f;

    public int attackIndex { get; init; } = NoAttack;

    public float attackDelay { get; init; } = 0.09f;

    public float attackTime { get; init; } = 0.15f;

    /// <summary>Jolts the frame on which the lightning strikes, less and less.</summary>
    public IEnumerator<Wait> Shake()
    {
        for (var end = Time.RealNow + ShakeTime; Time.RealNow < end;)
        {
            sprites[attackIndex].LocalPosition = startPos + Rng.InsideUnitCircle * ShakeRadius * (end - Time.RealNow) / ShakeTime;
            yield return Wait.RealSeconds(ShakePause);
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate()
    {
        if (attackIndex < NoAttack)
            startPos = sprites[attackIndex].LocalPosition;
    }

    protected override void OnEnable() => StartRoutine(Flip());

    private IEnumerator<Wait> Flip()
    {
        for (var (index, wait) = (0, speed); ; index = (index + 1) % sprites.Count)
        {
            yield return Wait.RealSeconds(wait);
            for (var frame = 0; frame < sprites.Count; frame++)
                sprites[frame].SetActive(frame == index);

            wait = speed;
            if (index != attackIndex)
                continue;

            foreach (var bolt in thunderObjects)
            {
                yield return Wait.RealSeconds(attackDelay);
                bolt.SetActive(true);
                MyHelper.Instance.WaitUnTimeScaleCallEvent(attackTime, () => bolt.SetActive(false));
            }

            wait = speed * (1 - HeadStartAfterAttack);
        }
    }
}

/// <summary>A flip-book of pictures on the image that owns it.</summary>
public sealed class InAppPetAnim(params string[] sprites) : Component
{
    /// <summary>Seconds a picture.</summary>
    public float speed { get; init; } = 0.2f;

    /// <summary>When off, the image goes blank after the last picture.</summary>
    public bool isLoop { get; init; } = true;

    protected override void OnEnable() => StartRoutine(Flip((Image)Owner));

    private IEnumerator<Wait> Flip(Image image)
    {
        do
        {
            foreach (var picture in sprites)
            {
                image.Picture = picture;
                yield return Wait.RealSeconds(speed);
            }
        }
        while (isLoop);

        image.Picture = null;
    }
}

/// <summary>A drifting fish that faces the way it swims.</summary>
public sealed class InAppFishObject : MyDefaultAnim
{
    protected override void MyUpdate() => Owner.LocalScale = new Vector2(CurrentDirX <= 0 ? 1 : -1, 1);
}

/// <summary>A small whirlwind that springs up somewhere, wanders in curls and dies away.</summary>
public sealed class InAppTornadoObject : Component
{
    private Vector2 startScale;

    /// <summary>The seconds it takes to grow, and to shrink.</summary>
    public float scaleSpeed { get; init; } = 1;

    public float moveSpeed { get; init; } = 100;

    /// <summary>The seconds until it begins to shrink.</summary>
    public float time { get; init; } = 1;

    public (float Min, float Max) screenX { get; init; }

    public (float Min, float Max) screenY { get; init; }

    public Curve animCurve { get; init; } = Curves.Smooth;

    protected override void OnCreate() => startScale = Owner.LocalScale;

    protected override void OnEnable()
    {
        Owner.LocalPosition = new Vector2(Rng.Range(screenX.Min, screenX.Max), Rng.Range(screenY.Min, screenY.Max));
        StartRoutine(Live());
        StartRoutine(Roam());
    }

    private IEnumerator<Wait> Live()
    {
        var growth = StartRoutine(Tween.Real(scaleSpeed, progress => Owner.LocalScale = startScale * animCurve.Evaluate(progress)));
        yield return Wait.RealSeconds(time);
        growth.Stop();
        yield return Wait.For(Tween.Real(scaleSpeed, progress => Owner.LocalScale = startScale * (1 - animCurve.Evaluate(progress))));
        Owner.SetActive(false);
    }

    private IEnumerator<Wait> Roam()
    {
        var wander = new Wander();
        while (true)
        {
            Owner.LocalPosition += wander.Stride(Time.RealDelta) * moveSpeed;
            yield return Wait.Frame;
        }
    }
}

/// <summary>Switches things on in turn, for ever; each switches itself off.</summary>
public sealed class InAppRelay(IReadOnlyList<SceneObject> runners, float interval) : Component
{
    protected override void OnEnable() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        for (var index = 0; ; index = (index + 1) % runners.Count)
        {
            runners[index].SetActive(true);
            yield return Wait.RealSeconds(interval);
        }
    }
}

/// <summary>The storm over the gold dragon: a cloud that darkens and strikes every few seconds.</summary>
public sealed class GoldDragonInAppEffectUI(SceneObject cloudObject, SceneObject cloudThunderObject, SceneObject thunderObject) : Component
{
    protected override void OnEnable() => StartRoutine(Storm());

    private IEnumerator<Wait> Storm()
    {
        thunderObject.SetActive(false);
        while (true)
        {
            Darken(false);
            yield return Wait.RealSeconds(3);
            Darken(true);
            yield return Wait.RealSeconds(0.2f);
            thunderObject.SetActive(true);
            yield return Wait.RealSeconds(0.5f);
            thunderObject.SetActive(false);
            yield return Wait.RealSeconds(0.2f);
        }
    }

    private void Darken(bool isDark)
    {
        cloudObject.SetActive(!isDark);
        cloudThunderObject.SetActive(isDark);
    }
}
