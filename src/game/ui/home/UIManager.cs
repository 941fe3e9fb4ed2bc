/*
 * Creates the home's screens and bubbles, puts them on their canvases and connects them to each
 * other and to the HUD. OnCreate publishes the instance that NPCShow and others look up, OnAttach
 * builds the canvases and gives the bubbles their actions, and Start lets the bubbles show their
 * first news. The shop belongs to the HUD and the arena panel to the keepers' dialog, so both are
 * only passed on from here.
 */
namespace Thornkeep.Game;

/// <summary>Holds the screens and bubbles of the home. That there is one tells other code that the home is running.</summary>
public class UIManager(PlayerGUIManager hud) : Component
{
    public static UIManager? Instance => Statics.Get<UIManager>();

    /// <summary>The canvas of the home's screens, in drawing order.</summary>
    public Canvas Screens { get; } = new("HomeScreens", UiOrder.Screens);

    /// <summary>The canvas of the offers and events, which open over them.</summary>
    public Canvas Popups { get; } = new("HomePopups", UiOrder.Popups);

    /// <summary>The keepers' dialog, which holds their screens.</summary>
    public NPCShow Keepers { get; } = new();

    public FarmUI farmUI { get; } = new();

    public BookUI bookUI { get; } = new();

    public StageUI stageUI { get; } = new();

    public InAppShopUI inAppShopUI => hud.inAppUI;

    public PVPPanel pVPPanel => Keepers.PVPPanel;

    public ActivityPanel activityPanel { get; } = new();

    public GiteBagPanel giteBagPanel { get; } = new();

    public ThrityBag thrityBag { get; } = new();

    public ZuoqiGigtPanel zuoqiBag { get; } = new();

    public AnimalbagPanel animalbagPanel { get; } = new();

    public CaiLiaoBagPanel CaiLiaoBagPanel { get; } = new();

    /// <summary>
    /// Made on first use and then kept, because it needs the confirmation of activityPanel, which a
    /// property initialiser cannot refer to.
    /// </summary>
    public FanliBagPanel FanliBagPanel => field ??= new(activityPanel.Confirmation);

    public NoticeInventoryUI noticeInventoryUI { get; } = new();

    public NoticeStageUI noticeStageUI { get; } = new();

    public NoticePermanentAnimalUI noticePermanentAnimalUI { get; } = new();

    public InAppShopUI GetInAppShop() => inAppShopUI;

    public ActivityPanel GetActivity() => activityPanel;

    public GiteBagPanel GetSixPanel() => giteBagPanel;

    public ThrityBag GetThrityPanel() => thrityBag;

    public FanliBagPanel GetFanliBagPane() => FanliBagPanel;

    public ZuoqiGigtPanel GetZuoqiPanel() => zuoqiBag;

    public AnimalbagPanel GetAnimalbagPanel() => animalbagPanel;

    public CaiLiaoBagPanel GetCaiLiaoBagPanel() => CaiLiaoBagPanel;

    public PVPPanel GetPVPPanel() => pVPPanel;

    public void ShowFarmUI() => farmUI.Show();

    public void ShowStageUI() => stageUI.Show();

    public void ShowInAppShop() => inAppShopUI.Show();

    protected override void OnAttach()
    {
        // The dialog goes in before its screens, so that a screen opened from it is drawn over it.
        Screens.Add(Keepers);
        Screens.Add(Keepers.Screens);
        Screens.Add([farmUI, bookUI, stageUI]);
        hud.MenuButtons.Add(new HudButton("Book", Icons.Book, bookUI.Show));
        Owner.Add(new SceneObject("Events") { new ActivityTanchu(this, hud), new Ads(hud) });
        Owner.Add(new Canvas("Notices", UiOrder.Callouts) { noticeInventoryUI, noticeStageUI, noticePermanentAnimalUI });
        Owner.Add(Screens);
        Owner.Add(Popups);

        // A bubble ignores presses while its interactionEvent is null, so each of the three needs
        // one.
        noticeInventoryUI.interactionEvent = () => Keepers.Open(Keeper.Equipment);
        noticePermanentAnimalUI.interactionEvent = () => Keepers.Open(Keeper.Pets);
        noticeStageUI.interactionEvent = ShowStageUI;
    }

    protected override void OnCreate() => Statics.Set(this);

    protected override void Start()
    {
        // The three differ at once: the equipment bubble has no news and stays hidden, the stage
        // bubble checks immediately, and the pet bubble checks after 0.1 seconds.
        noticeInventoryUI.Init();
        noticeStageUI.Init();
        noticePermanentAnimalUI.Init();
        inAppShopUI.CheckInAppNotice();
    }
}
