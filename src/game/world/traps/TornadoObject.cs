/*
 * Adds wandering, an animated funnel and a stun to the life cycle of LingeringTrap, which grows
 * the owner, shrinks it and switches it off. Movement runs in a second routine beside that cycle,
 * and the stun is given on entry.
 */
namespace Thornkeep.Game;

/// <summary>A whirlwind that wanders in loops and stuns whoever it meets.</summary>
public class TornadoObject : LingeringTrap
{
    private const float Width = 1.1f;
    private const float FramesASecond = 14;

    private readonly Sprite[] frames = [.. Enumerable.Range(1, 4).Select(frame => Sprite.Named($"skill-tornado-{frame}"))];
    private readonly SpriteRenderer funnel = new();

    /// <summary>The seconds that it takes to grow, and to shrink.</summary>
    public float scaleSpeed { get; init; } = 1;

    public float moveSpeed { get; init; } = 2;

    public float stunTime { get; set; } = 1;

    /// <summary>
    /// A duration despite the name: with the defaults it grows for 1 second, starts to shrink at 8
    /// and is gone at about 9.
    /// </summary>
    protected override float GrowTime => scaleSpeed;

    public void SetStunTime(float time) => stunTime = time;

    public override void OnEnterEvent(UnitObject unitObject)
    {
        // A unit already stunned is left alone, so its stun is not renewed; a stunTime of zero or
        // less turns the stun off.
        if (stunTime > 0 && !unitObject.IsStun)
        {
            unitObject.SetStun(stunTime);
        }
    }

    protected override void OnAttach()
    {
        Owner.Add(Footprint(Width));
        Owner.Add(Fx.Rising("fx-puff", 10, 0.4f, Width, Fx.Dust));
        Owner.Add(funnel);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(MoveCoroutine());
        SoundManager.Instance.Play(Sounds.Sandstorm);
    }

    /// <summary>
    /// At 0.5 seconds, 14 × 0.5 = 7, and 7 % 4 = 3 picks the fourth frame.
    /// </summary>
    protected override void Update() => funnel.Sprite = frames[(int)(Time.Now * FramesASecond) % frames.Length];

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
