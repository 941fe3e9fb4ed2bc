/*
 * Runs the shop window: its three tabs, its opening and closing, and the marks for ready videos.
 * The constructor builds one page per tab, and UpdateUI redraws all three, whichever is visible.
 * Show first asks MayOpen, and both Show and Hide set completeEvent before calling the base
 * method, so that the pause is taken and released at the end of the animation. CheckInAppNotice
 * runs at both ends, which keeps the mark on the HUD in step with the cards.
 */
namespace Thornkeep.Game;

/// <summary>The shop of every HUD: packs and animals for money; gold, materials and draws for diamonds.</summary>
public sealed partial class InAppShopUI : UIScale, IPauseHolder
{
    /// <summary>
    /// These numbers index tabs, pages and TabStatistics alike, so a new or moved tab must change
    /// its place in all three.
    /// </summary>
    public const int CashTab = 0, PetTab = 1, DiamondTab = 2;

    /// <summary>
    /// While the tutorial key contains this, the shop opens even if it is still locked, and the
    /// market page is scrolled to its end.
    /// </summary>
    private const string TutorialVisit = "click_gacha_shop";
    private const float PageHeight = 1400;

    private static readonly string[] TabStatistics = ["shop_tag1_btn", "shop_tag2_btn", "shop_tag3_btn"];

    private readonly Tab[] tabs;
    private readonly ScrollView[] pages;
    private readonly NoticeDot cashTabNotice = new NoticeDot().Hidden(), diamondTabNotice = new NoticeDot().Hidden();

    public InAppShopUI()
    {
        tabs =
        [
            Tab.WithText("Packs", () => OnClickTap(CashTab), Icons.Gift).Holding(cashTabNotice),
            Tab.WithText("Pets", () => OnClickTap(PetTab), Icons.Paw),
            Tab.WithText("Market", () => OnClickTap(DiamondTab), Icons.Diamond).Holding(diamondTabNotice),
        ];
        // The order must follow the tab constants. PetPage also fills the fields that UpdatePets
        // reads, so no redraw may come before this line.
        pages = [CashPage(), PetPage(), DiamondPage()];
        Content = new Window("Shop", Hide)
        {
            new Row(10) { tabs },
            new Widget { pages.Select(page => page.Anchored(Anchor.Fill)) }.Sized(height: PageHeight),
        }.Sized(1020).Anchored(Anchor.Center, 0, -56).With(window => window.Padding = window.Padding with { Left = 40, Right = 40 });
        Overlays = new Canvas("ShopOverlays", UiOrder.Popups) { etcStoreUI, normalGachyaUI, highGachyaUI, artifactBoxUI, whiteScreenImge };
        // Chooses the page without the click sound, the statistic and the redraw that OnClickTap
        // would add.
        SelectTab(PetTab);
    }

    public static InAppShopUI? Instance => PlayerGUIManager.Instance?.inAppUI;

    /// <summary>The windows that open over the shop, and the white flash. They are used while it is closed, too.</summary>
    public Canvas Overlays { get; }

    public EtcStoreUI etcStoreUI { get; } = new();

    public int currentTap { get; private set; }

    /// <summary>Runs each time the shop closes, until it is replaced.</summary>
    public Action? closeEvent { get; set; }

    /// <summary>Held from the end of its entrance to the end of its exit.</summary>
    public bool HoldsPause { get; private set; }

    public override void Show()
    {
        if (!MayOpen())
            return;

        CheckInAppNotice();
        TutorialCues.ShowHint(false);
        // Must be set before base.Show, which is what starts the entrance. It replaces the action
        // that the last Hide left here.
        completeEvent = () =>
        {
            TutorialManager.Instance?.StartTutorial("click_normal_gacha");
            HoldsPause = true;
            GamePause.Hold();
            meercatScrollBack.Play();
        };
        TongJi.instance?.Statistics_event("shop_btn");
        Init();
        base.Show();
        // Position 1 is the top, so 0 shows the bottom of the market page.
        if (Profile.TutorialKey.Contains(TutorialVisit))
            SetDiamondScroll(0);

        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    public override void Hide()
    {
        // A second call while the shop is closed stops here, so closeEvent does not run again.
        if (!isShow)
            return;

        meercatScrollBack.Stop();
        CheckInAppNotice();
        TutorialCues.ShowHint(true);
        completeEvent = () =>
        {
            TutorialManager.Instance?.StartTutorial("click_mask_get");
            // Dropped before the release, so that whoever reads HoldsPause during that call
            // already finds it false.
            HoldsPause = false;
            GamePause.Release(this);
        };
        ActivityTanchu.instance?.HideOwnedOffers();
        base.Hide();
        // Runs as soon as base.Hide returns and is not tied to completeEvent. It stays set for the
        // next closing.
        closeEvent?.Invoke();
    }

    public void Init()
    {
        CheckOnlyNow();
        UpdateUI();
    }

    public void OnClickTap(int index)
    {
        SelectTab(index);
        // The tab can also be changed while the shop is closed, and then the scrolling waits for
        // the entrance to end.
        if (index == PetTab && isShow)
            meercatScrollBack.Play();

        if (TabStatistics.ElementAtOrDefault(index) is { } statistic)
            TongJi.instance?.Statistics_event(statistic);

        SoundManager.Instance.Play(Sounds.Click);
        UpdateUI();
    }

    public void UpdateUI()
    {
        UpdatePets();
        UpdatePacks();
        UpdateMarket();
    }

    /// <summary>Lights the marks of the videos that are ready, here and on the HUD's shop button.</summary>
    public void CheckInAppNotice()
    {
        // Each value is the moment when a video's rest ends, so it is ready once that moment has
        // passed. If gold is ready and material is not, the gold card, the market tab and the HUD
        // button light up, and the material card stays dark.
        var (isGoldReady, isMaterialReady) = (Profile.AdsCoolTime < Clock.Now, Profile.TrophyAdsCoolTime < Clock.Now);
        // Clears the mark of the first tab on each check, so code that wants it lit has to set it
        // afterwards.
        SetCashTabNotice(false);
        SetDiamondTabNotice(isGoldReady || isMaterialReady);
        SetDailyNotice(isGoldReady);
        SetTrophyNotice(isMaterialReady);
        PlayerGUIManager.Instance?.SetInAppNotice(diamondTabNotice.IsActive);
    }

    public void SetCloseEvent(Action? action) => closeEvent = action;

    public void SetCashTabNotice(bool isActive) => cashTabNotice.SetActive(isActive);

    public void SetDiamondTabNotice(bool isActive) => diamondTabNotice.SetActive(isActive);

    public void SetDailyNotice(bool isActive) => goldAdvert.Notice.SetActive(isActive);

    public void SetTrophyNotice(bool isActive) => materialAdvert.Notice.SetActive(isActive);

    /// <param name="position">1 is the top.</param>
    public void SetCashScroll(float position) => pages[CashTab].ScrollPosition = position;

    public void SetDiamondScroll(float position) => pages[DiamondTab].ScrollPosition = position;

    /// <summary>Purchases live in the profile, so there is nothing to fetch.</summary>
    public void OnRestoreButton()
    {
        TongJi.instance?.Statistics_event("shop_restore_btn");
        UpdateUI();
    }

    /// <summary>
    /// Redraws both when the focus is lost and when it returns.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus) => UpdateUI();

    /// <summary>
    /// The tutorial's visit passes before the other tests. The refusal is shown only for a locked
    /// shop; with the shop unlocked, isOpenpay alone decides, without a message.
    /// </summary>
    private static bool MayOpen()
    {
        if (Profile.TutorialKey.Contains(TutorialVisit))
            return true;

        if (!Profile.ShopUnlock)
            TutorialCues.Refuse("You can enter shop after tutorial end.");
        return Profile.ShopUnlock && Activity.instance.isOpenpay;
    }

    private static Row Section(string icon, string title) => new Row(14)
    {
        new Divider().Growing(), new Image(icon, 60), new Label(title, TextStyle.Heading) { Wraps = false }, new Divider().Growing(),
    }.Margins(top: 10);

    private static void Confirm(Action purchase) => MessageBoxManager.Instance.Show("Do you want buy?", purchase, null);

    /// <summary>
    /// Makes exactly one page visible for a valid index, and only changes the selection. Redrawing
    /// is left to the caller.
    /// </summary>
    private void SelectTab(int index)
    {
        currentTap = index;
        for (var tab = 0; tab < tabs.Length; tab++)
        {
            tabs[tab].Selected = tab == index;
            pages[tab].SetActive(tab == index);
        }
    }

    /// <summary>Counts a tag down on real time, in place of any countdown of that name.</summary>
    private void CountDown(string name, float seconds, CountdownTag tag, Action done) =>
        MyHelper.Instance.WaitUnTimeScaleCallEvent(this, name, seconds, done, progress => tag.Show((int)(seconds * (1 - progress))));
}
