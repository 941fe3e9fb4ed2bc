/*
 * Runs one fireball through a single coroutine: the ball swells for a second where it was thrown,
 * falls for a second while the ground below reddens, then strikes and destroys its object. The
 * landing place is fixed by the constructor, so the ball does not chase anyone.
 */
namespace Thornkeep.Game;

/// <summary>A ball of dark fire that marks where it will land, and takes a tenth of the HP of all it finds there.</summary>
public class LastBossFireballObject(Vector2 targetPos) : Component
{
    private const float initTime = 1, time = 1;
    private const float Radius = 1.1f, HPShare = 0.1f;

    /// <summary>How far into the fall the ball grows its tail.</summary>
    private const float TailShare = 0.2f;

    /// <summary>
    /// Half of the time covers only a fifth of the way, so the ball speeds up towards the end.
    /// </summary>
    private static readonly Curve animCurve = new((0, 0), (0.5f, 0.2f), (1, 1));

    private readonly SpriteRenderer picture = new("boss-fireball") { SortingLayer = SortingLayer.Effects };
    private readonly SceneObject meteorObject = new("Ball");
    private readonly StrikeZone trapObject = new("meteor-ring", new CircleCollider(Radius), new Vector2(2 * Radius), Vector2.Zero);

    protected override void OnAttach()
    {
        meteorObject.Add(picture);
        Owner.Add(new Flare("fx-sparkle", 0, 2, initTime + 0.2f) { Color = LastBossEffects.Glow, Spin = 120 });
        Owner.AddRange([meteorObject.Scaled(0), trapObject.Object]);
    }

    protected override void Start() => StartRoutine(Proc());

    private IEnumerator<Wait> Proc()
    {
        trapObject.Object.Position = targetPos;
        yield return Wait.For(Tween.Scaled(initTime, progress => meteorObject.Scaled(Maths.Lerp(0.1f, 1, progress))));

        // Not awaited, so the warning runs beside the fall; both take one second, and the mark
        // goes out as the ball lands.
        StartRoutine(trapObject.Warn(time));
        var (start, falling) = (Position, Sprite.Named("boss-fireball-falling"));
        // A fall straight down, at -90 degrees, needs no turn.
        meteorObject.Rotation = (targetPos - start).Angle() + 90;
        yield return Wait.For(Tween.Scaled(time, progress =>
        {
            meteorObject.Position = Vector2.Lerp(start, targetPos, animCurve.Evaluate(progress));
            picture.Sprite = progress > TailShare ? falling : picture.Sprite;
        }));

        // Rounded down: a unit with 1255 HP at most loses 125.
        trapObject.Strike(static unit => (int)(unit.UnitMaxHP * HPShare));
        EffectManager.Spawn(Effects.ZombieMeteorBomb, targetPos, 1);
        CamManager.Instance?.Shake(0.2f, 0.2f);
        SoundManager.Instance.Play(Sounds.RockBreak);
        Owner.Destroy();
    }
}
