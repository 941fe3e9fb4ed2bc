namespace Thornkeep.Game;

/// <summary>The defence's plate on the HUD: the wave, a dial of the foes left, the skill points and the nexus's health.</summary>
public sealed class DefenceHud : View
{
    /// <summary>The needle's angle with no foe left, and with all of them.</summary>
    private const float test1 = -56, test2 = 34;

    /// <summary>The arc's fill with no foe left, and with all of them.</summary>
    private const float test3 = 0.085f, test4 = 0.8f;

    /// <summary>Stands the needle's lopsided sweep upright.</summary>
    private const float DialTilt = -11;

    private const float RoomBelow = 12;

    private readonly Label waveCountText = Label.Literal("", TextStyle.Number).Named("Wave");
    private readonly Label animalCountText = Label.Literal("", TextStyle.Number).Named("FoesLeft").Sized(86);
    private readonly Amount skillPointCountText = new Amount("skill-point").Named("SkillPoints");
    private readonly Image animalCountGaugeImage = new("wave-dial-fill") { Fill = ImageFill.Horizontal }, arrowTrans = new("wave-needle");
    private readonly GaugeBar nexusHpBar = new GaugeBar(Color.Hex(0x4fd0be), 46).Named("NexusHealth");
    private float shownShare = 1;

    public DefenceHud() => Content = new Plate
    {
        new Row(0)
        {
            new Column(0) { new Label("Wave", TextStyle.SmallNumber), waveCountText }.Growing(),
            new Widget
            {
                new Widget { new Image("wave-dial"), animalCountGaugeImage, arrowTrans }
                    .Sized(200, 200).Floated(Anchor.Top, 0, -2).Rotated(DialTilt),
            }.Sized(150, 112),
            animalCountText,
            skillPointCountText.Growing(),
        },
        new Row(6) { new Image("nexus", 58), nexusHpBar.Growing() },
    }.Sized(540).Anchored(Anchor.Top, 40);

    /// <summary>How far down from the top of the screen the plate reaches, with a little room beneath it, in screen units.</summary>
    public float Reach => Content.ReachFromTop(RoomBelow);

    public void ShowWave(int wave, int skillPoints) => (waveCountText.Text, skillPointCountText.Value) = ($"{wave}", skillPoints);

    public void ShowNexus(int hp, int maxHP)
    {
        nexusHpBar.SetValue((float)hp / maxHP);
        nexusHpBar.Text = $"{hp} / {maxHP}";
    }

    public void ShowQueueLength(int count) => animalCountText.Text = $"{count}";

    public void ShowUnitsLeft(int left, int total)
    {
        ShowQueueLength(left);
        var (from, to) = (shownShare, (float)left / total);
        MyHelper.Instance.WaitCallEvent(this, "CountUI", 0.1f, null, progress =>
        {
            shownShare = Maths.Lerp(from, to, progress);
            animalCountGaugeImage.FillAmount = Maths.Lerp(test3, test4, shownShare);
            arrowTrans.Rotation = -Maths.Lerp(test1, test2, shownShare);
        });
    }
}

/// <summary>Announces a wave: its number and its caption cross the screen in opposite directions, and linger as they pass.</summary>
public sealed class WaveBanner : Widget
{
    private const float Reach = 2 * Screen.Width;

    private static readonly Curve waveTextAnim = new((0, 0), (0.2f, 0.485f), (0.8f, 0.515f), (1, 1));

    private readonly Label waveText = new Label("", TextStyle.Huge) { FontSize = 170 }.Anchored(Anchor.Center, 0, 160);
    private readonly Label waveNumberText = new Label("Wave", TextStyle.Huge) { Color = Color.White }.Anchored(Anchor.Center, 0, 320);

    public WaveBanner() => this.Anchored(Anchor.Fill).Holding(waveText, waveNumberText).Hidden();

    public void WaveTextAnim(int wave)
    {
        MyHelper.Instance.WaitCallEvent(0.2f, () => SoundManager.Instance.Play(Sounds.RareDraw));
        waveText.Text = $"{wave}";
        SetActive(true);
        MyHelper.Instance.WaitCallEvent(this, "Slide", 2, () => SetActive(false), progress =>
        {
            waveText.LocalPosition = new(Maths.Lerp(-Reach, Reach, waveTextAnim.Evaluate(progress)), 0);
            waveNumberText.LocalPosition = -waveText.LocalPosition;
        });
    }
}

/// <summary>A red arrow that turns about the middle of the screen, to show where foes are coming from.</summary>
public sealed class WarningArrow : Widget
{
    private const float Orbit = 400;

    private readonly Image arrow = new Image("wave-warning").Anchored(Anchor.Center, 0, Orbit);

    public WarningArrow() => this.Sized(120, 130).Anchored(Anchor.Center).Holding(arrow).Hidden();

    protected override void Animate(float seconds) => arrow.LocalPosition = new(0, MathF.Sin(Time.Now * 9) * 14);
}
