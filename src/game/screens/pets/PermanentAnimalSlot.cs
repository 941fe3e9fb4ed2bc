namespace Thornkeep.Game;

/// <summary>What a permanent animal's button offers.</summary>
public enum PeramanentButtonType { Get, LevelUp, Revive, Timer }

/// <summary>A card with a species, its level, its souls and the button that spends them.</summary>
public sealed class PermanentAnimalSlot : BookSlot
{
    private const float DeadAlpha = 0.3f, PictureSize = 176;

    private readonly Gauge expGauge = new(Theme.Violet, height: 46);
    private readonly Label levelText = new(style: TextStyle.SmallNumber) { FontSize = 28, Wraps = false };
    private readonly Image grayImage = new Image(Frames.Disc, 130) { Fill = ImageFill.Radial, Color = Theme.Dim }.Hidden();
    private readonly Image equipMark = new Image(Icons.Check, 60).Floated(Anchor.TopRight, -8, -8).Named("Equipped").Hidden();
    // Out on the button's corner, clear of its caption.
    private readonly NoticeDot notice = new NoticeDot().Floated(Anchor.TopRight, -30, -24).Hidden();
    private readonly Cover buttonCover = new();
    private Action<int, PermanentAnimalSlot>? getEvent;

    public PermanentAnimalSlot()
    {
        GetButton = new Button("GET", OnGetButton) { Name = "Get", Tone = Tone.Confirm }.Anchored(Anchor.FillWidth).Sized(height: 72);
        (GetButton.Caption.FontSize, GetButton.Caption.Wraps, GetButton.Padding) = (30, false, new Insets(22, 2, 22, 12));
        Content = Button.Bare("Card", OnClickSlot).Anchored(Anchor.Fill).Padded(16, 20).Holding(new Row(12)
        {
            new Column(0) { Cell.Sized(PictureSize, PictureSize).Holding(grayImage, equipMark), gradeText }.Sized(PictureSize),
            new Column(3) { nameText, levelText, expGauge, GetButton.Holding(buttonCover, notice) }.Growing(),
        });
        Content.Frame = Frames.Card;
    }

    public Button GetButton { get; }

    public void SetLevel(int level) => levelText.ShowLevel(level);

    /// <summary>Shows the souls held and the cost of the next level, which is 0 at the top.</summary>
    public void SetCount(int current, int max) => expGauge.Text = max == 0 ? $"{current}/-" : $"{current}/{max}";

    /// <summary>Marks the animal as dead; otherwise its picture is left dark for <see cref="BookSlot.SetBlack"/> to decide.</summary>
    public void SetGray(bool isActive)
    {
        grayImage.SetActive(isActive);
        Cell.Icon.Color = isActive ? Cell.Icon.Color.WithAlpha(DeadAlpha) : MyValue.GrayColor;
    }

    public void SetButtonGray(bool isActive) => buttonCover.SetActive(isActive);

    public void SetActive(bool isActive) => SetButtonGray(!isActive);

    public void SetEquip(bool isActive) => equipMark.SetActive(isActive);

    public void SetNotice(bool isActive) => notice.SetActive(isActive);

    public void SetButtonType(PeramanentButtonType type)
    {
        if (type is PeramanentButtonType.Get or PeramanentButtonType.LevelUp)
            GetButton.Caption.Key = type == PeramanentButtonType.Get ? "GET" : "shengji";
    }

    public Gauge GetExpGaugeBar() => expGauge;

    public void SetGetEvent(Action<int, PermanentAnimalSlot>? callback) => getEvent = callback;

    public void OnGetButton() => getEvent?.Invoke(SlotIndex, this);

    /// <summary>Counts a dead animal's remaining milliseconds down on its picture, and then revives it.</summary>
    public void StartTimer(int uniqueID, float ms, Action? completeEvent = null)
    {
        StopRoutine(nameof(CountDown));
        if (Profile.GetPermanentAnimal(uniqueID) is { } animal) StartRoutine(CountDown(animal, ms / 1000, completeEvent));
    }

    private IEnumerator<Wait> CountDown(NewPermanentAniaml animal, float seconds, Action? completeEvent)
    {
        while (seconds >= 0)
        {
            seconds -= Time.Delta;
            grayImage.FillAmount = seconds / animal.ReviveCoolTime;
            yield return Wait.Frame;
        }

        grayImage.FillAmount = 0;
        animal.IsLife = true;
        completeEvent?.Invoke();
    }
}
