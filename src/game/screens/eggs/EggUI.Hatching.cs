namespace Thornkeep.Game;

// The eggs: each waits to be started, hatches by the wall clock or for diamonds, and is then opened for its pet.
public sealed partial class EggUI
{
    private const int HighestPetRoll = 10000, SecondsPerHour = 3600;
    private const float PriceExponent = 0.7513f;
    private const double PriceOfAnHour = 25.183749999999996;

    private readonly SlotGrid<EggSlot> eggSlots;
    private readonly Image eggImage = new Image(null, 270) { Pivot = new Vector2(0.5f, 0.15f) }.Anchored(Anchor.Bottom, 0, 74);
    private readonly Label noegg = new Label("Noegg", TextStyle.Light).Margins(60, 40, 60, 180);
    private readonly Amount fh_Time = new Amount(Icons.Clock, style: TextStyle.Title).Named("Countdown");
    private readonly Label need_jewel_text = new(style: TextStyle.SmallNumber);
    private readonly Plate fh_TimeObj = new Plate().Spaced(0).Anchored(Anchor.Top, 0, 24);
    private Treasure.OpenTime? _egg;
    private DateTime fh_time;
    private int _indexEgg, needJewel, shownSeconds;

    /// <summary>Starts the selected egg.</summary>
    public Button open_fhBtn { get; }

    public Button finishBtn { get; }

    public Button open_pets { get; }

    private double Elapsed => (Clock.Now - fh_time).TotalSeconds;

    /// <summary>The diamonds that skipping so many seconds costs.</summary>
    public static int HurryPrice(double secondsLeft) =>
        Math.Max(1, (int)(MathF.Pow((float)secondsLeft / SecondsPerHour, PriceExponent) * PriceOfAnHour));

    /// <summary>Selects an egg.</summary>
    public void GetEgg(int index)
    {
        if (index >= Profile.EggList.Count && Profile.EggList.Count > 0)
            return;
        (_indexEgg, _egg) = (index, Profile.EggList.ElementAtOrDefault(index));
        ShowEgg();
    }

    public void Start_JiShi()
    {
        if (_egg is { flag: false })
        {
            (_egg.DateTimeFuhua, _egg.flag) = (DateText.Now, true);
            Profile.SaveData();
        }

        ShowEgg();
        if (!Profile.IsTutorialAt("open_fuhua"))
            return;
        TutorialManager.Instance?.EndTutorial("open_fuhua");

        // The screen already stands: the last word of the lesson is said over the egg that now hatches.
        TutorialManager.Instance?.StartTutorial("time_fuhua");
    }

    /// <summary>Offers to skip the wait for diamonds.</summary>
    public void FinshBtn()
    {
        var question = LocalizingDataManager.Instance.GetText("Whether it costs {0} diamonds to restore the spring", needJewel);
        MessageBoxManager.Instance.Show(question, Hurry, null, isTime: true);
    }

    /// <summary>Rolls the hatched egg's pet. It is granted, and the egg used up, when the reward window closes.</summary>
    public void Open_PetBtn()
    {
        if (_egg is not { finish: true })
            return;
        wupinUI.GetPets(Treasure.Matching(_egg.egg.pets, Rng.Range(0, HighestPetRoll + 1)).LastOrDefault());
        wupinUI.GetIndex(GetWupinUI.PetView);
        wupinUI.Show();
        TongJi.instance?.Statistics_event("egg_open");
    }

    public void ClearEgg()
    {
        if (_egg is not null)
            Profile.EggList.Remove(_egg);
        JudgeEggNum();
    }

    protected override void Update()
    {
        if (_egg is { flag: true, finish: false })
            CountDown(_egg);

        // A hatching egg stirs, and a hatched one can hardly keep still.
        var sway = _egg switch { { finish: true } => 9, { flag: true } => 2.5f, _ => 0 };
        eggImage.Rotation = sway * MathF.Sin(Time.Now * 9) * MathF.Max(0, MathF.Sin(Time.Now * 2.5f));
    }

    private IEnumerable<Widget> Nest() =>
    [
        new Image("nest-back").Anchored(Anchor.Bottom, 0, 24),
        eggImage,
        new Image("nest-front").Anchored(Anchor.Bottom, 0, 24),
        noegg,
        fh_TimeObj.Holding(fh_Time, need_jewel_text),
    ];

    private void JudgeEggNum() => GetEgg(0);

    private void ShowEgg()
    {
        eggSlots.Resize(SlotCountFor(Profile.EggList.Count));
        foreach (var slot in eggSlots.Slots)
        {
            slot.Show(Profile.EggList.ElementAtOrDefault(slot.SlotIndex));
            slot.SetCursor(_egg is not null && slot.SlotIndex == _indexEgg);
        }

        var isHatching = _egg is { flag: true, finish: false };
        eggImage.Picture = _egg is null ? null : EggSlot.PictureOf(_egg.egg);
        noegg.SetActive(_egg is null);
        open_fhBtn.SetActive(_egg is { flag: false });
        open_pets.SetActive(_egg is { flag: true, finish: true });
        finishBtn.SetActive(isHatching);
        fh_TimeObj.SetActive(isHatching);

        // A start that cannot be read is the earliest date, which makes the egg due at once.
        (fh_time, shownSeconds, needJewel) = (DateText.Parse(_egg?.DateTimeFuhua), -1, 0);
        if (_egg is not null && isHatching)
            CountDown(_egg);
    }

    private void CountDown(Treasure.OpenTime held)
    {
        var elapsed = Elapsed;
        if (elapsed > held.egg.time)
        {
            held.finish = true;
            ShowEgg();
            return;
        }

        var (left, price) = (held.egg.time - (int)elapsed, HurryPrice(held.egg.time - elapsed));
        if ((left, price) == (shownSeconds, needJewel))
            return;
        (shownSeconds, needJewel, finishBtn.Price) = (left, price, price);
        fh_Time.Text = $"{left / SecondsPerHour}:{left % SecondsPerHour / 60}:{left % 60}";
        need_jewel_text.SetKey("It costs {0} diamonds to complete immediately", price);
    }

    /// <summary>Pays what is left of the wait when the player agrees, which is never more than was asked.</summary>
    private void Hurry()
    {
        if (_egg is not { flag: true, finish: false })
            return;

        // The wall clock ran on while the question stood: the egg may even have hatched by itself.
        CountDown(_egg);
        if (_egg.finish || !Prices.TryPayDiamonds(needJewel, DiamondReason.EggHurry))
            return;
        _egg.finish = true;
        Profile.SaveData();
        ShowEgg();
    }
}
