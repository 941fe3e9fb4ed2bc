/*
 * Init closes the box over a mask and shows only the OPEN button; pressing it starts the reveal
 * and swaps in OK. Two timers then run from that press: one brings up the caption when the rattle
 * ends, the other lets the window be closed. Init must run before each showing, as it sets the
 * prize, the texts and the buttons.
 */
namespace Thornkeep.Game;

/// <summary>Reveals the mask of a single draw.</summary>
public sealed class NormalGachyaUI : MaskDrawUI
{
    private const float ShortestLook = 2;

    private readonly PrizeBox maskBoxAnim = MakeBox(440);
    private readonly Label nameText = new(style: TextStyle.Heading) { Wraps = false };
    private readonly Label effectText = new(style: TextStyle.Small);
    private readonly Column caption;
    /// <summary>
    /// True while closing is refused: Hide returns early as long as it is set.
    /// </summary>
    private bool isClose;

    public NormalGachyaUI() => Content = new Window("Draw masks")
    {
        new Showcase(Showcase.Shrine, 0) { maskBoxAnim }.Sized(height: 660),
        (caption = new Column(4) { nameText, effectText }.Sized(height: 150).Justified(Align.Center)),
        (OpenButton = new Button("OPEN", OnOpenButton) { Name = "Open", Tone = Tone.Gold }.Sized(400)),
        (closeButtonObject = new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(400)),
    }.Sized(820);

    public Button OpenButton { get; }

    public Button closeButtonObject { get; }

    public void Init(int uniqueID)
    {
        var mask = EquipmentDataTable.Instance.GetData(uniqueID);
        maskBoxAnim.Close(mask?.IconSprite);
        (nameText.Text, effectText.Text, caption.Alpha) = (mask?.Name ?? "", mask?.EffectText ?? "", 0);
        OpenButton.SetActive(true);
        closeButtonObject.SetActive(false);
    }

    public void OnOpenButton()
    {
        Reveal(maskBoxAnim);
        OpenButton.SetActive(false);
        closeButtonObject.SetActive(true);
        closeButtonObject.Grey = isClose = true;
        MyHelper.Instance.WaitUnTimeScaleCallEvent(RattleTime, () => caption.Alpha = 1);
        // Counted from the press, so OK stays grey for 1.2 seconds after the caption appears at
        // 0.8.
        MyHelper.Instance.WaitUnTimeScaleCallEvent(ShortestLook, () => closeButtonObject.Grey = isClose = false);
        if (Profile.IsTutorialAt("click_normal_gacha"))
            TongJi.instance?.Statistics_event("guide24");
    }

    public override void Hide()
    {
        if (isClose)
            return;
        // Set before base.Hide so that it is in place for this close; a refused close never gets
        // this far.
        completeEvent = () =>
        {
            TutorialManager.Instance?.StartTutorial("close_gacha_shop");
            TongJi.instance?.Statistics_event("guide25");
        };
        base.Hide();
    }
}
