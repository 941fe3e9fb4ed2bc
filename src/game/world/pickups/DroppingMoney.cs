/*
 * Takes a pickup through its hop, its rest on the ground and its payout. SetMoneyType must follow
 * Create, as it sets the kind, amount and place and starts Hop. Hop ends by starting dwellTime,
 * which Update counts down. Either its end or the druid's touch leads to Collect, which pays the
 * profile and switches the object off.
 */
namespace Thornkeep.Game;

/// <summary>A pickup that hops out of a beaten animal. The druid collects it by touch, or it collects itself after a while.</summary>
public class DroppingMoney : Component
{
    /// <summary>
    /// Two hops of 0.2, the settling and the lying add up to about 6 seconds before an untouched
    /// pickup collects itself.
    /// </summary>
    private const float HopSeconds = 0.2f, SettleSeconds = 0.6f, LyingSeconds = 5;
    private const float HopHeight = 2;

    private readonly SpriteRenderer moneySpriteRender = new(Icons.Gold) { Size = new Vector2(0.36f) };
    private readonly Sprite goldSprite = Sprite.Named(Icons.Gold);
    private readonly Sprite jewelSprite = Sprite.Named(Icons.Diamond);
    private readonly Sprite mamSprite = Sprite.Named(Icons.MammalMaterial);
    private readonly Sprite repSprite = Sprite.Named(Icons.ReptileMaterial);
    private readonly Sprite bugSprite = Sprite.Named(Icons.BugMaterial);
    private readonly SceneObject light = new("Glow")
    {
        new SpriteRenderer(Frames.Glow) { Size = new Vector2(0.9f), Color = Color.Hex(0xfff3b0), SortingLayer = SortingLayer.Floor },
    };

    /// <summary>
    /// Seconds left until it collects itself. At 0 no countdown runs, which is how it stays through
    /// the hop.
    /// </summary>
    private float dwellTime;
    private int _value, _type;

    public static SceneObject Create() => new("Pickup") { Zones.Circle(0.4f), new DroppingMoney() };

    /// <param name="type">A <see cref="MoneyKind"/> from gold to bug material; any other keeps the last picture.</param>
    public void SetMoneyType(int type, int value, Vector2 position)
    {
        moneySpriteRender.Sprite = type switch
        {
            MoneyKind.Gold => goldSprite,
            MoneyKind.Diamond => jewelSprite,
            MoneyKind.Mammal => mamSprite,
            MoneyKind.Reptile => repSprite,
            MoneyKind.Bug => bugSprite,
            _ => moneySpriteRender.Sprite,
        };

        (_type, _value, Position, dwellTime) = (type, value, position, 0);
        Owner.SetActive(true);
        light.SetActive(false);
        // A hop left from an earlier use would go on moving Position and start the countdown too
        // soon.
        StopAllRoutines();
        StartRoutine(Hop(position));
    }

    protected override void OnAttach()
    {
        Owner.Add(moneySpriteRender);
        Owner.Add(light);
    }

    protected override void Update()
    {
        // Time is taken off only while the countdown runs, so Collect is called just on the frame
        // that reaches zero.
        if (dwellTime > 0 && (dwellTime -= Time.Delta) <= 0)
        {
            Collect();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsDruid())
        {
            Collect();
        }
    }

    private IEnumerator<Wait> Hop(Vector2 start)
    {
        // 0 falls to the right, 1 to the left.
        var randomnum = Rng.Range(0, 2);
        var num = Rng.Range(0.2f, 0.5f);
        var side = randomnum == 1 ? -1 : 1;
        // From (0, 0), falling left with num at 0.4, the peak is (-0.1, 2) and the drift -0.4, so
        // it lands at (-0.5, 0).
        var (peak, drift) = (start + new Vector2(0.1f * side, HopHeight), num * side);
        yield return Wait.For(Tween.Scaled(HopSeconds, progress => Position = Vector2.Lerp(start, peak, progress)));
        // The fall takes back the full HopHeight, which ends it level with the start. Easing the
        // drift out and the drop in bends the path into an arc.
        yield return Wait.For(Tween.Scaled(
            HopSeconds, progress => Position = peak + new Vector2(drift * Ease.Out(progress), -HopHeight * Ease.In(progress))));
        yield return Wait.Seconds(SettleSeconds);
        light.SetActive(true);
        dwellTime = LyingSeconds;
    }

    private void Collect()
    {
        // Only gold is also reported to the server object. A kind outside these five adds nothing
        // to the profile.
        switch (_type)
        {
            case MoneyKind.Gold:
                Profile.AddGold(_value);
                GameSever.instance?.Record_Gold(_value, GoldReason.Kill);
                break;
            case MoneyKind.Diamond:
                Profile.AddJewel(_value);
                break;
            case MoneyKind.Mammal:
                Profile.AddMam(_value);
                break;
            case MoneyKind.Reptile:
                Profile.AddRep(_value);
                break;
            case MoneyKind.Bug:
                Profile.AddBug(_value);
                break;
        }

        GUIManager.Instance?.ShowMoney(_type, _value, Position);
        // Switched off and not destroyed, so SetMoneyType can set it going again.
        Owner.SetActive(false);
    }
}
