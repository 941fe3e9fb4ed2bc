/*
 * Drives one tornado from growing to fading. OnCreate records the full scale and colour, then
 * OnEnable starts the frame loop, calls Show to grow and wander, and sets the timer that leads to
 * Hide, which fades the tornado and destroys it. The trigger callbacks run alongside and pass each
 * newly met unit to OnEnterEvent. Init has to supply the owner, damage and stun time, for without
 * a stun time the tornado touches nobody.
 */
namespace Thornkeep.Game;

/// <summary>One of the white tiger's tornadoes: it wanders, and stuns and hurts each wild unit that it sweeps over.</summary>
public sealed class TornadoSpriteAnim(SpriteRenderer renderer, IReadOnlyList<Sprite> sprites) : Component
{
    private const int Frames = 4;
    private const float Radius = 0.6f;
    private const string SizeWait = "Trap";

    /// <summary>
    /// The units now inside. One that stays is hit once, and one that leaves and comes back can be
    /// hit again.
    /// </summary>
    private readonly List<UnitObject> unitList = [];
    private OwnerUnitObject? owenrUnit;
    private Vector2 startScale;
    private Color startColor;
    private int damage;
    private float stunTime;

    /// <summary>Seconds a frame, in real time.</summary>
    public float speed { get; init; } = 0.2f;

    public bool isLoop { get; init; } = true;

    /// <summary>Seconds that it takes to grow, and to fade.</summary>
    public float scaleSpeed { get; init; } = 1;

    public float moveSpeed { get; init; } = 2;

    public float durationTime { get; init; } = 8;

    public Curve animCurve { get; init; } = Curve.Overshoot;

    public static SceneObject Create()
    {
        Sprite[] frames = [.. Enumerable.Range(1, Frames).Select(frame => Sprite.Named($"skill-tornado-{frame}"))];

        // Up to fifteen are about at once, so they are small and the fight shows through them.
        var renderer = new SpriteRenderer(frames[0]) { Color = Color.White.WithAlpha(0.8f), Size = new(1.2f) };
        // The animator gets the same renderer that is added to the object, so its frames and its
        // fade show on screen. Four frames at 0.07 seconds make a turn of 0.28 seconds.
        return new()
        {
            renderer,
            new CircleCollider(Radius) { IsTrigger = true, Sees = Layer.Enermy },
            new TornadoSpriteAnim(renderer, frames) { speed = 0.07f, scaleSpeed = 0.5f, moveSpeed = 0.6f },
        };
    }

    public void Init(OwnerUnitObject owenrUnit, int damage, float stunTime)
    {
        unitList.Clear();
        (this.owenrUnit, this.damage, this.stunTime) = (owenrUnit, damage, stunTime);
    }

    public void Show()
    {
        // Show and Hide share the key SizeWait, so growing and fading count as one wait on this
        // owner and do not run against each other.
        MyHelper.Instance.WaitCallEvent(Owner, SizeWait, scaleSpeed, null,
            progress => Owner.LocalScale = startScale * animCurve.Evaluate(progress));
        // A second call to Show would otherwise leave two wanders running, and the tornado would
        // move by both.
        StopRoutine(nameof(MoveCoroutine));
        StartRoutine(MoveCoroutine());
    }

    public void Hide() => MyHelper.Instance.WaitCallEvent(Owner, SizeWait, scaleSpeed, Owner.Destroy,
        progress => renderer.Color = Color.Lerp(startColor, startColor.WithAlpha(0), animCurve.Evaluate(progress)));

    public void OnEnterEvent(UnitObject unitObject)
    {
        // A unit that is already stunned takes neither the stun nor the damage, so overlapping
        // tornadoes do not pile up on it. It is still listed as inside, and must leave and return
        // before this tornado can hit it.
        if (stunTime <= 0 || unitObject.IsStun)
            return;
        unitObject.SetStun(stunTime);
        unitObject.Damage(damage, owenrUnit);
    }

    /// <summary>
    /// Taken before Show scales the object and Hide fades it, as both work from these starting
    /// values.
    /// </summary>
    protected override void OnCreate() => (startScale, startColor) = (Owner.LocalScale, renderer.Color);

    protected override void OnEnable()
    {
        renderer.Color = startColor;
        StartRoutine(UpdateCoroutine());
        Show();
        After(durationTime, Hide);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<UnitObject>() is not { } unit || unitList.Contains(unit))
            return;
        unitList.Add(unit);
        OnEnterEvent(unit);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Get<UnitObject>() is { } unit)
            unitList.Remove(unit);
    }

    private IEnumerator<Wait> UpdateCoroutine()
    {
        // When looping, the remainder wraps the index, so with four sprites index 5 shows sprite
        // 1. Otherwise the routine ends and the last sprite stays.
        for (int index = 0; isLoop || index < sprites.Count; index++)
        {
            renderer.Sprite = sprites[index % sprites.Count];
            yield return Wait.RealSeconds(speed);
        }
    }

    private IEnumerator<Wait> MoveCoroutine()
    {
        var wander = new Wander();
        while (true)
        {
            Position += wander.Stride(Time.Delta) * moveSpeed;
            yield return Wait.Frame;
        }
    }
}
