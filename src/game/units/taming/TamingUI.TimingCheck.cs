/*
 * Init places the marked window at random and starts the needle, Update turns it, and a tap on the
 * heart measures the gap between the two angles and passes the verdict to Taming. Taming either
 * gives the animal to the druid or kills it, then ends the round. The unit held here marks a round
 * as open, so Init must run before a tap can count.
 */
namespace Thornkeep.Game;

// The timing check for big animals: a needle sweeps a dial and must be stopped in the marked window.
public sealed partial class TamingUI
{
    private const float DialSize = 560;
    /// <summary>
    /// Degrees per second of Time.RealDelta, so a full turn takes two seconds.
    /// </summary>
    private const float rotateSpeed = 180;

    private readonly Image backSpriteImage = new("taming-dial", DialSize);
    private readonly Image midBossRangeObject = new("taming-window-wide", DialSize);
    private readonly Image bossRangeObject = new("taming-window-narrow", DialSize);
    private readonly Widget targetPanelTrans = new("Window");
    private readonly Image arrowPanelTrans = new("taming-needle", DialSize);
    private readonly Image unitSpriteImage = new(null, 240);
    private UnitObject? unitObject;
    /// <summary>
    /// Half the window's width in degrees: 20 accepts less than 20 to either side of the target.
    /// </summary>
    private float angleBalance;
    private bool isStartRotate;

    public float targetAngle { get; private set; }

    /// <summary>The needle's angle, from 0 to 360.</summary>
    public float ArrowAngle => arrowPanelTrans.Rotation;

    public void Init(UnitObject unit)
    {
        var data = unit.UnitData;
        unitObject = unit;
        // Within a quarter turn of zero either way, wrapped to match the needle's range: -45
        // becomes 315.
        targetPanelTrans.Rotation = targetAngle = Maths.Repeat(Rng.Range(-90f, 90f), 360);
        arrowPanelTrans.Rotation = 0;
        isStartRotate = true;
        Owner.SiblingIndex = int.MaxValue;
        unitSpriteImage.Sprite = data.UnitSprite;
        backSpriteImage.Color = data.UnitType switch
        {
            UnitType.Mammalia => Color.Hex(0xe6d6fa),
            UnitType.Reptilia => Color.Hex(0xd5f0cf),
            UnitType.Bug => Color.Hex(0xfbf0bf),
            _ => backSpriteImage.Color,
        };
        bossRangeObject.SetActive(data.UnitGrade == UnitGrade.Boss);
        midBossRangeObject.SetActive(data.UnitGrade is UnitGrade.Elite or UnitGrade.MidBoss);
        // Reads the two pictures' active state, so it must follow the lines that set them.
        angleBalance = bossRangeObject.IsActive ? 20 : midBossRangeObject.IsActive ? 30 : angleBalance;
    }

    /// <summary>
    /// Takes the shorter way round the dial: needle 350 and target 10 give 160 - 180 = -20, a gap
    /// of 20, which passes at 30 but not at 20.
    /// </summary>
    public void OnTamingButton() => Taming(MathF.Abs(Maths.Repeat(ArrowAngle - targetAngle + 180, 360) - 180) < angleBalance);

    public void Taming(bool result)
    {
        if (unitObject is not { } unit)
            return;
        // Cleared before anything else, so a second call for the same round returns above.
        unitObject = null;
        isStartRotate = false;
        Hide();
        if (result)
        {
            PlayerObject.Instance?.Taming(unit, isGet: true);
            SoundManager.Instance.Play(Sounds.BossTamed);
        }
        else
        {
            // UnitTargetListener offers a pop-up for a lifeless unit only while this is set, so it
            // is cleared before the death.
            unit.IsCatch = false;
            unit.Die(PlayerObject.Instance);
        }
        HideTaming(unit);
    }

    protected override void Update()
    {
        if (isStartRotate)
            arrowPanelTrans.Rotation = Maths.Repeat(ArrowAngle + rotateSpeed * Time.RealDelta, 360);
    }

    private Widget BuildTimingCheck() => new Column(40)
    {
        new Label("Tap the heart when the needle is in the gold.", TextStyle.Light) { FontSize = 46 }.Sized(760),
        new Widget { backSpriteImage, targetPanelTrans.Holding(midBossRangeObject, bossRangeObject), arrowPanelTrans, unitSpriteImage },
        Button.WithIcon(Icons.Heart, OnTamingButton, Tone.Confirm, 180).Named("Tame"),
    }.Anchored(Anchor.Center);
}
