/*
 * Ties the home screen's events, mail, rankings and offers to the HUD and decides which of their
 * buttons and notice dots show. The constructor builds the widgets and hands them to the HUD and
 * to home; Start then fills them from Server, Profile and the calendar. UpdateButtons is the
 * common path: it sets the buttons' visibility, then goes through HideOwnedOffers and ChangeNotice
 * to ChangeFanliBag, which lights the events button if any page's dot is lit. Nothing here watches
 * the profile, so code that changes it has to call the matching method, such as
 * RefreshAfterDelivery, for the HUD to follow.
 */
namespace Thornkeep.Game;

/// <summary>The home's master of events: its HUD buttons and their marks, the nickname, the mail and pending orders.</summary>
public sealed partial class ActivityTanchu : Component
{
    private const float PopupDelay = 0.5f;
    /// <summary>
    /// JudgePVP needs 40 animals with at least 3 souls each: 39 such animals fail, however many
    /// souls they hold.
    /// </summary>
    private const int AnimalsForArena = 40, SoulsForArena = 3;

    private readonly UIManager home;
    private readonly HudButton activityBtn, emailBtn, rankingBtn, exchangeBtn, shopBtn;
    /// <summary>
    /// Markup is off because this holds a player's nickname, whose characters are to show as typed.
    /// </summary>
    private readonly Label NameText = Label.Literal("", TextStyle.Number).With(label => (label.FontSize, label.HasMarkup) = (30, false));
    private readonly Widget namePlate;

    public ActivityTanchu(UIManager home, PlayerGUIManager hud)
    {
        (this.home, shopBtn) = (home, hud.ShopButton);
        // Has to come before the next line, because ActivityShow.Show binds the object that the
        // property holds at that moment.
        ActivityShow = new ActivityShow(home.activityPanel);
        activityBtn = new HudButton("Events", Icons.Calendar, ActivityShow.Show).Hidden();
        emailBtn = new HudButton("Mail", Icons.Mail, EmailPanel.Show).Hidden();
        rankingBtn = new HudButton("Rankings", Icons.Ranking, RankingPanel.Show).Hidden();
        exchangeBtn = new HudButton("Exchange", "shop-scales", hud.inAppUI.etcStoreUI.Show).Hidden();
        namePlate = new Plate { new Row(8) { new Image(Icons.Person, 48), NameText.Growing() } }
            .Named("Nickname").Padded(12, 8).Sized(290).Hidden();

        hud.MenuButtons.AddRange([activityBtn, emailBtn, rankingBtn, exchangeBtn]);
        hud.OfferButtons.AddRange(
            [home.giteBagPanel.shouchongBtn, home.thrityBag.shouchongBtn, .. Offers.SelectMany(window => window.mainBtns)]);
        hud.Readouts.Add(namePlate);
        hud.Content.Add(ZhuXianRenWu);

        // The events lie beneath the shop, which they open.
        home.Screens.Add([ActivityShow, home.activityPanel, home.FanliBagPanel, EmailPanel, EmailPanel.ReadingWindow, RankingPanel]);
        home.Popups.Add([home.giteBagPanel, home.thrityBag, .. Offers, home.activityPanel.Confirmation, ModifyName]);
    }

    public static ActivityTanchu? instance => Statics.Get<ActivityTanchu>();

    public ActivityShow ActivityShow { get; }

    public EmailPanel EmailPanel { get; } = new();

    public RankingPanel RankingPanel { get; } = new();

    public ModifyName ModifyName { get; } = new();

    public ZhuXianRenWu ZhuXianRenWu { get; } = new();

    private static Activity Calendar => Activity.instance;

    private NoticeDot fabli_noticeObj => ActivityShow.activity_notices[EventPage.Rebates];

    /// <summary>
    /// Builds a new array from home at each read, and the constructor reads it, so home has to be
    /// assigned before that.
    /// </summary>
    private OfferWindow[] Offers => [home.zuoqiBag, home.animalbagPanel, home.CaiLiaoBagPanel];

    /// <summary>Whether every login day reached so far has been claimed.</summary>
    public static bool IsGet_jiangli() => !Enumerable.Range(1, EveryDay.Count).Any(EveryDay.IsClaimable);

    /// <summary>Whether a day's top-up waits to be claimed.</summary>
    public static bool IsGet_Chongzhi() => Profile.ChongzhiList.Contains(ChongZhiSlot.Claimable) && EventPage.IsOpen(EventPage.TopUp);

    /// <summary>Whether a tier of the accumulated top-ups waits to be claimed.</summary>
    public static bool IsGet_LeijiChongzhi() => Enumerable.Range(0, LeiJiChongZhiSlot.Count).Any(LeiJiChongZhiSlot.IsClaimable);

    /// <summary>Whether the collection is large enough for the arena.</summary>
    public static bool JudgePVP() =>
        Profile.PermanentAniamlDic.Values.Count(animal => animal.CurrentExpCount >= SoulsForArena) >= AnimalsForArena;

    public static void KeFuBtn() => SDKControl.instance?.Kefu();

    /// <summary>Brings the buttons up to date and, a moment later, opens what is due on arrival.</summary>
    public void AutoTanChu()
    {
        UpdateButtons();
        // While isOpenpay is false nothing pops up from here, though the buttons have been
        // updated.
        if (Calendar.isOpenpay)
            MyHelper.Instance.WaitCallEvent(this, nameof(ChangedShow), PopupDelay, ChangedShow);
    }

    public void ChangeName()
    {
        NameText.Text = Server.user_name;
        namePlate.SetActive(Server.user_name != "");
    }

    public void ChangeNotice()
    {
        var dots = ActivityShow.activity_notices;
        // The test is negated because IsGet_jiangli is true when no login day is left to claim.
        dots[EventPage.Login].SetActive(!IsGet_jiangli());
        // Needs the page to be open too, so a day left at Claimable no longer lights the dot once
        // the last event day has passed.
        dots[EventPage.TopUp].SetActive(IsGet_Chongzhi());
        dots[EventPage.WeekCards].SetActive(WeekCardTerms.Small.IsClaimable);
        dots[EventPage.Accumulated].SetActive(IsGet_LeijiChongzhi());
        ChangeFanliBag();
    }

    /// <summary>
    /// Can be called alone after a rebate is taken, because the events button is worked out again
    /// from all the dots. In ChangeNotice it has to come last, or the button would follow the dots'
    /// old state.
    /// </summary>
    public void ChangeFanliBag()
    {
        fabli_noticeObj.SetActive(Enumerable.Range(0, FanliBagSlot.Count).Any(FanliBagSlot.IsClaimable));
        activityBtn.Notice.SetActive(ActivityShow.activity_notices.Any(dot => dot.IsActive));
    }

    public void ChangeMailNotice() => emailBtn.Notice.SetActive(Server.emailSlots.Count > 0);

    /// <summary>Fetches and delivers the orders that have been paid.</summary>
    public void Select_Order() => PayManager.instance.QueryOrders();

    public void RefreshAfterDelivery()
    {
        home.activityPanel.UpdateChongzhi();
        home.activityPanel.UpdateLeiJiChongzhi();
        HideOwnedOffers();
        ChangeNotice();
    }

    public void HideOwnedOffers() => Array.ForEach(Offers, window => window.Judge_allAniimal());

    /// <summary>The tutorial's step that opens the events, the mail and the rankings.</summary>
    public void JudgeZhuxian()
    {
        // Comes first because UpdateButtons reads ActivityUnlock, which this call may just have
        // set.
        JudgeUnlock();
        UpdateButtons();
    }

    /// <summary>
    /// Sets the flag once, and only when the shop is unlocked; the early return also spares a save
    /// when nothing changes.
    /// </summary>
    public void JudgeUnlock()
    {
        if (!Profile.ShopUnlock || Profile.ActivityUnlock)
            return;

        Profile.ActivityUnlock = true;
        Profile.SaveData();
    }

    /// <summary>
    /// From here on instance finds this object, which is how the mail reply and the rebate bags
    /// reach it.
    /// </summary>
    protected override void OnCreate() => Statics.Set(this);

    protected override void Start()
    {
        if (Server.user_name == "")
            ModifyName.Show();
        else
            ChangeName();

        AutoTanChu();
        MyHelper.Instance.WaitCallEvent(PopupDelay, Show_DieBag);
        Select_Order();
        if (Calendar is { Today_startLogin: 1, isOpenpay: true })
            Array.ForEach(Offers, window => window.Judge_Btn());

        // The reply may arrive later, so it looks up instance again and does nothing if none is
        // registered by then.
        Server.SendEmail(code =>
        {
            if (code == ReplyCode.Success)
                instance?.ChangeMailNotice();
        });
        // IsOpenPVP is saved only when the server agrees, so a failed request is repeated at the
        // next Start.
        if (JudgePVP() && !Profile.IsOpenPVP)
            Server.PVP_open(OnArenaOpened);
    }

    private static void OnArenaOpened(int code)
    {
        if (code != ReplyCode.Success)
            return;

        Profile.IsOpenPVP = true;
        Profile.SaveData();
    }

    private void UpdateButtons()
    {
        // Events, mail and rankings need both conditions, the shop only isOpenpay and the exchange
        // only ActivityUnlock. With ActivityUnlock set and isOpenpay false, the exchange is the
        // one button of these five that shows.
        var hasEvents = Calendar.isOpenpay && Profile.ActivityUnlock;
        foreach (var button in (HudButton[])[activityBtn, emailBtn, rankingBtn])
            button.SetActive(hasEvents);

        shopBtn.SetActive(Calendar.isOpenpay);
        exchangeBtn.SetActive(Profile.ActivityUnlock);
        home.giteBagPanel.shouchongBtn.SetActive(hasEvents && home.giteBagPanel.IsOnSale);
        home.thrityBag.shouchongBtn.SetActive(hasEvents && home.thrityBag.IsOnSale);
        // The hint depends on ActivityUnlock too, so it is refreshed together with the buttons.
        ZhuXianRenWu.ChangeRenWu();
        HideOwnedOffers();
        ChangeNotice();
    }
}
