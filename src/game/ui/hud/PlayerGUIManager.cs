namespace Thornkeep.Game;

/// <summary>The player's own HUD, at home and in the field: currencies, health, pets, timers and the menu buttons.</summary>
public sealed partial class PlayerGUIManager : View
{
    /// <summary>The gap under what stands along the foot of the screen.</summary>
    public const float FootRoom = 44;

    private const float Edge = 20;
    private const float BelowCurrencies = 108, BelowHealth = 190, BesideMinimap = 266;
    private const float PartyWidth = 450, ShadeHeight = 420;

    /// <summary>The size of the buttons at the top, against those that are used in a fight.</summary>
    private const float TopButtonScale = 0.8f;

    // The hand's angles at dawn and at the end of the night, and the tilt that centres that sweep on the dial.
    private const float DawnAngle = -322, NightEndAngle = -439, DialTilt = 20.5f;

    private static readonly Color TorchLit = new(0.66f, 0.25f, 0.12f), TorchUnlit = new(0.4f, 0.4f, 0.4f);

    private readonly PlayScene scene;

    /// <summary>The HUD's parts: those it lays out, and those that a scene adds.</summary>
    private readonly List<Widget> parts = [];
    private readonly CurrencyCounter[] counters;
    private readonly GaugeBar playerHPBar = new(Theme.Red, 56);
    private readonly Image timeArrowObject = new Image("hud-clock-hand").Sized(30, 120);
    private readonly Image torchGaugeImage;
    private readonly MyDefaultAnim torchAnim = Bobbing();
    private readonly HudButton questButton, autoKillButton;
    private readonly AdsBuffSlot attackAndSpeedAdsBuffSlot = new AdsBuffSlot("Haste", "hud-haste").Hidden();
    private readonly AdsBuffSlot attackAdsBuffSlot = new AdsBuffSlot("Might", Icons.Attack).Hidden();
    private readonly AdsBuffSlot moveSpeedAdsBuffSlot = new AdsBuffSlot("Speed", Icons.Speed).Hidden();
    private readonly AdsBuffSlot healAdsBuffSlot = new AdsBuffSlot("Healing", Icons.Heart).Hidden();

    public PlayerGUIManager(PlayScene scene)
    {
        (this.scene, SortOrder) = (scene, UiOrder.Hud);
        var materialWidth = scene == PlayScene.Home ? 190 : 172;

        // Gold and diamonds both run to seven figures, so they share their room evenly and show at one size.
        var coinWidth = 128 + materialWidth / 2;
        counters =
        [
            new(MoneyKind.Gold, coinWidth), new(MoneyKind.Diamond, coinWidth),
            new(MoneyKind.Mammal, materialWidth), new(MoneyKind.Reptile, materialWidth), new(MoneyKind.Bug, materialWidth),
        ];
        Bag = new BagUI(counters[MoneyKind.Mammal..]);
        CurrencyStrip = new Row(6) { counters[..MoneyKind.Mammal], Bag }.Justified(Align.Start).Anchored(Anchor.FillTop, 14, 22);
        achieveUI = new AchieveUI();

        TorchButton = new HudButton("Torch", Icons.Torch, () => GUIManager.Instance?.OnTorchButton());
        torchGaugeImage = TorchButton.AddDial(TorchUnlit, overPicture: false);
        TorchButton.Picture.Add(torchAnim);
        TorchButton.SetActive(scene == PlayScene.Stage);

        MenuButtons = new Grid(scene switch { PlayScene.Home => 4, PlayScene.Stage => 3, _ => 1 })
        {
            new HudButton("Settings", Icons.Settings, pauseUI.Show),
            (questButton = new HudButton("Quests", Icons.Quest, achieveUI.Show)),
            (ShopButton = new HudButton("Shop", Icons.Shop, inAppUI.Show)),
        }.Named(nameof(MenuButtons)).Spaced(6);
        ActionButtons = new Row(18)
        {
            (autoKillButton = new HudButton("AutoKill", Icons.Skull, () => SetAuto(!Profile.IsAutoKill))),
            TorchButton,
        }.Anchored(Anchor.BottomRight, Edge + 10, FootRoom);

        // The screen is narrow, so everything keeps to a band at its top and one at its foot. Only the modes, whose
        // own display takes the middle of the top band, have their party and menu down the sides.
        var timers = new Row(20) { attackAndSpeedAdsBuffSlot, attackAdsBuffSlot, moveSpeedAdsBuffSlot, healAdsBuffSlot };
        Content = new Widget
        {
            playerHPBar.Named("Health").Sized(PartyWidth).Anchored(Anchor.TopLeft, Edge, BelowCurrencies + 6),
            Readouts.Holding(DayClock()).Anchored(Anchor.TopLeft, PartyWidth + Edge + 14, BelowCurrencies - 10),
            new Column(14)
            {
                BuildParty(),
                Reduced(new Column(14) { Leftmost(OfferButtons), Leftmost(WithRevivals(timers)) }, Anchor.TopLeft),
            }.Anchored(Anchor.TopLeft, Edge, BelowHealth),
            Reduced(MenuButtons, Anchor.TopRight, scene == PlayScene.Stage ? BesideMinimap : Edge, BelowHealth - 4),
            Corner.Anchored(Anchor.TopRight, Edge - 4, BelowCurrencies),
            Banner.Anchored(Anchor.Top, 0, IsModeParty ? 200 : 296),
            ActionButtons,
        };
        Screens = new Canvas("Screens", UiOrder.Screens) { questUI, achieveUI, pauseUI };
        parts.AddRange(Content.Children.OfType<Widget>());
        parts.Add(CurrencyStrip);
    }

    public static PlayerGUIManager? Instance => Statics.Get<PlayerGUIManager>();

    /// <summary>The top right corner: the minimap's place.</summary>
    public Widget Corner { get; } = new("Corner");

    /// <summary>The buttons at the top right.</summary>
    public Grid MenuButtons { get; }

    /// <summary>The row of buttons below the pets.</summary>
    public Row OfferButtons { get; } = new(28);

    /// <summary>The row of buttons at the bottom right.</summary>
    public Row ActionButtons { get; }

    /// <summary>The small displays beside the health bar.</summary>
    public Row Readouts { get; } = new(10);

    /// <summary>The upper middle of the screen, for a timer or a wave count.</summary>
    public Column Banner { get; } = new Column(8).Sized(560);

    /// <summary>The canvas of the screens that every playable scene has.</summary>
    public Canvas Screens { get; }

    public Row CurrencyStrip { get; }

    public BagUI Bag { get; }

    public HudButton TorchButton { get; }

    public HudButton ShopButton { get; }

    public PauseUI pauseUI { get; } = new();

    public AchieveUI achieveUI { get; }

    public QuestUI questUI { get; } = new();

    public InAppShopUI inAppUI { get; } = new();

    public void SetGold(int value, bool isEffect) => counters[MoneyKind.Gold].Set(value, isEffect);

    public void SetJewel(int value, bool isEffect) => counters[MoneyKind.Diamond].Set(value, isEffect);

    public void SetMammalia(int value, bool isEffect) => counters[MoneyKind.Mammal].Set(value, isEffect);

    public void SetReptilia(int value, bool isEffect) => counters[MoneyKind.Reptile].Set(value, isEffect);

    public void SetBug(int value, bool isEffect) => counters[MoneyKind.Bug].Set(value, isEffect);

    /// <summary>Shows the profile's five amounts, without counting.</summary>
    public void RefreshCurrencies()
    {
        SetGold(Profile.UserGold, false);
        SetJewel(Profile.UserJewel, false);
        SetMammalia(Profile.UserMamMaterial, false);
        SetReptilia(Profile.UserRepMaterial, false);
        SetBug(Profile.UserBugMaterial, false);
    }

    /// <summary>The number that a currency's counter shows at this moment.</summary>
    public int ShownAmount(int kind) => counters[kind].Shown;

    /// <summary>Where on the screen something won should fly to.</summary>
    public Vector2 CounterPosition(int kind) =>
        (counters.ElementAtOrDefault(kind) is { Owner.IsActiveInHierarchy: true } counter ? counter.Content : CurrencyStrip).Position;

    public void SetHP(int currentHP, int maxHP)
    {
        playerHPBar.Text = $"{currentHP} / {maxHP}";
        playerHPBar.SetValue((float)currentHP / Math.Max(maxHP, 1));
    }

    public void SetMeercat() => autoKillButton.SetActive(Profile.IsEquipMeercat && scene != PlayScene.Home);

    public void UpdateMeercatUI()
    {
        SetMeercat();
        autoKillButton.Picture.Grey = !Profile.IsAutoKill;
        autoKillButton.Footer.Key = Profile.IsAutoKill ? "AUTO" : "OFF";
    }

    public void SetAuto(bool isActive)
    {
        Profile.IsAutoKill = isActive;
        UpdateMeercatUI();
    }

    public void SetATKAndSPDBuffCooltime(int second, float value) => ShowBuff(attackAndSpeedAdsBuffSlot, second, value);

    public void SetATKBuffCooltime(int second, float value) => ShowBuff(attackAdsBuffSlot, second, value);

    public void SetHealBuffCooltime(int second, float value) => ShowBuff(healAdsBuffSlot, second, value);

    public void SetDoubleSpeedCooltime(int second, float value) => ShowBuff(moveSpeedAdsBuffSlot, second, value);

    /// <param name="value">The share of the day that has passed.</param>
    public void SetTimeArrow(float value) => timeArrowObject.Rotation = Maths.Lerp(DawnAngle, NightEndAngle, value) + DialTilt;

    /// <param name="value">The share of the torch that is left.</param>
    public void SetTorchTime(float value)
    {
        value = Maths.Clamp01(value);
        torchGaugeImage.FillAmount = 1 - value;
        TorchButton.Footer.Text = $"{(int)(value * 100)}%";
    }

    /// <summary>Lights the torch button up, or dims it, as a torch is wanted or not.</summary>
    public void SetNoticeTorch(bool isActive)
    {
        torchGaugeImage.Color = isActive ? TorchLit : TorchUnlit;
        torchAnim.Enabled = isActive;
        if (!isActive)
            torchAnim.Stop();
    }

    public void SetNoticeQuest(bool isActive) => questButton.Notice.SetActive(isActive);

    public void SetInAppNotice(bool isActive) => ShopButton.Notice.SetActive(isActive);

    public void ShowCompleteIndex(int index) => questUI.SetComplete(index);

    public void ShowAllComplete() => questUI.SetAllComplete();

    public InAppShopUI GetInAppShopUI() => inAppUI;

    /// <summary>Makes what hangs over the world keep clear of a part that a scene adds to the HUD.</summary>
    public void AddPart(Widget part) => parts.Add(part);

    /// <summary>
    /// Adds where the HUD's parts stand on the screen, for what hangs over the world to keep clear of: each button, slot,
    /// gauge and plate on show, rather than the empty room between them that rows and columns span.
    /// </summary>
    public void GatherParts(List<Rect> into)
    {
        foreach (var part in parts)
            Gather(part, into);

        static void Gather(Widget widget, List<Rect> into)
        {
            if (!widget.IsActiveInHierarchy || !(widget.Alpha > 0))
                return;
            if (IsLayoutOnly(widget))
            {
                // Each frame, in a fight: by index, so as to leave no garbage.
                var children = widget.VisibleChildren;
                for (int i = 0; i < children.Count; i++)
                    Gather(children[i], into);
            }
            else if (widget.ScreenRect is { Width: > 0, Height: > 0 } area)
            {
                into.Add(area);
            }
        }

        static bool IsLayoutOnly(Widget widget) => widget.GetType() == typeof(Widget) || widget.GetType() == typeof(Row)
            || widget.GetType() == typeof(Column) || widget.GetType() == typeof(Grid);
    }

    /// <summary>
    /// The share of an area on the screen that a player sees: within the screen and under none of the parts. It is judged on a
    /// grid of points across the area, which is fine enough for a figure against buttons and plates.
    /// </summary>
    public static float SeenShare(Rect area, List<Rect> parts)
    {
        const int Grid = 8;
        int seen = 0;
        for (int column = 0; column < Grid; column++)
        {
            for (int row = 0; row < Grid; row++)
            {
                var point = area.Min + (area.Size * new Vector2((column + 0.5f) / Grid, (row + 0.5f) / Grid));
                if (Canvas.Bounds.Contains(point) && !Covers(parts, point))
                    seen++;
            }
        }
        return seen / (float)(Grid * Grid);

        static bool Covers(List<Rect> parts, Vector2 point)
        {
            foreach (var part in parts)
            {
                if (part.Contains(point))
                    return true;
            }
            return false;
        }
    }

    protected override void OnMount()
    {
        Owner.Add(new Canvas("Stick", UiOrder.Stick) { new Joystick() });
        Owner.Add(new Canvas("Shade", UiOrder.Tint)
        {
            new Image("hud-shade") { Fit = ImageFit.Stretch }.Sized(Screen.Width + 2 * Edge, ShadeHeight).Anchored(Anchor.Top, 0, -Edge),
        });
        Owner.Add(Screens);

        // Other screens open the shop over themselves.
        Owner.Add(new Canvas("Shop", UiOrder.Shop) { inAppUI });
        Owner.Add(inAppUI.Overlays);
        Owner.Add(new Canvas("Currencies", UiOrder.Currencies) { CurrencyStrip });
        SetTimeArrow(0);
        SetTorchTime(0);
        SetNoticeTorch(false);
    }

    protected override void OnCreate() => Statics.Set(this);

    protected override void Start()
    {
        RefreshCurrencies();
        Bag.Show();
        SetNoticeQuest(Profile.IsCheckQuestComplete() || Profile.IsAllClearReward());
        SetPetSlot();
        SetUniquePetSlot();
        inAppUI.CheckOnlyNow();
        questUI.Init();
        UpdateMeercatUI();
    }

    private static MyDefaultAnim Bobbing() => new() { speed = new(0, 0.8f), dis = new(0, 6) };

    private static Widget Leftmost(Widget widget) => widget.Anchored(Anchor.TopLeft);

    private static Widget Reduced(Widget buttons, Anchor corner, float x = 0, float y = 0)
    {
        (buttons.Pivot, buttons.LocalScale) = (new Vector2(corner == Anchor.TopLeft ? 0 : 1, 1), new Vector2(TopButtonScale));
        return buttons.Anchored(corner, x, y);
    }

    private static void ShowBuff(AdsBuffSlot slot, int second, float value)
    {
        slot.SetGray(value);
        slot.SetTime(second, isHide: true);
    }

    private Widget DayClock() => new Image("hud-clock") { timeArrowObject.Floated(Anchor.Bottom, 0, -46) }
        .Sized(136, 83).With(dial => dial.SetActive(scene != PlayScene.Mode));
}
