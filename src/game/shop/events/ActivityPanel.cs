/*
 * Holds all event pages in one window and shows one at a time. Open picks the page and then shows
 * the window, which first brings every slot and card up to date, the hidden pages' included.
 * Closing it refreshes the notices and the rebate bags through ActivityTanchu and, during an
 * arrival, passes control on to the next offer.
 */
using System.Globalization;

namespace Thornkeep.Game;

/// <summary>The window that shows one event's page of rewards.</summary>
public sealed class ActivityPanel : UIScale
{
    private const float BannerHeight = 230, PageHeight = 1380;

    private readonly Widget[] contents;
    private readonly EveryDay[] everyDays = [.. Enumerable.Range(1, EveryDay.Count).Select(day => new EveryDay(day))];
    private readonly ChongZhiSlot[] chongZhiSlots = [.. Enumerable.Range(0, ChongZhiSlot.Count).Select(day => new ChongZhiSlot(day))];
    private readonly LeiJiChongZhiSlot[] leiJiChongZhiSlots;
    private readonly Label LeijichongzhiNum = new() { Wraps = false }, time = Label.Literal("", TextStyle.Small);

    public ActivityPanel()
    {
        // Built here and not in a field initializer, because these slots need this window's
        // Confirmation, which an initializer could not reach.
        leiJiChongZhiSlots = [.. Enumerable.Range(0, LeiJiChongZhiSlot.Count).Select(tier => new LeiJiChongZhiSlot(tier, Confirmation))];
        fanliBagSlots = [.. Enumerable.Range(0, FanliBagSlot.Count).Select(bag => new FanliBagSlot(bag, Confirmation))];
        // The order must follow the numbers of EventPage: Page takes title and banner by number,
        // while Init shows a page by its position in this array.
        contents =
        [
            Page(EventPage.Login, new Grid(columns: 3) { everyDays[..^1] }, everyDays[^1]),
            Page(EventPage.TopUp, new ScrollView { chongZhiSlots }.Growing()).Sized(height: PageHeight),
            Page(EventPage.WeekCards, weekCards),
            Page(
                EventPage.Accumulated,
                new Row { LeijichongzhiNum.Growing(), new Button("Top up", GoToChongzhi) { Tone = Tone.Confirm } },
                new ScrollView { leiJiChongZhiSlots }.Growing()).Sized(height: PageHeight),
            Page(EventPage.Rebates, fanliBagSlots),
        ];
        Content = new Window("Events", Hide) { contents, time }.Sized(980).Anchored(Anchor.Center, 0, -30);
    }

    /// <summary>It opens on its own too, when a rebate bag arrives, so the home hangs it beside this window.</summary>
    public GetTanChuang Confirmation { get; } = new();

    public WeekCard[] weekCards { get; } =
    [
        new(WeekCardTerms.Small, "shop-week-card-silver", Backdrops.Lagoon),
        new(WeekCardTerms.Big, "shop-week-card-gold", Backdrops.Heavens),
    ];

    public FanliBagSlot[] fanliBagSlots { get; }

    public static void GoToChongzhi() => ChongZhiSlot.OnChongzhiBtn();

    /// <param name="page">One of the numbers of <see cref="EventPage"/>.</param>
    public void Open(int page)
    {
        Init(page);
        Show();
    }

    public void Init(int index)
    {
        // Hides the other pages in the same pass, so the index must be a valid page number; it
        // also looks up the page's time limit below.
        for (var page = 0; page < contents.Length; page++)
            contents[page].SetActive(page == index);

        time.SetActive(EventPage.All[index].IsTimeLimited);
    }

    public override void Show()
    {
        // Claims and purchases may have changed since the last opening, so all states are judged
        // before the window appears.
        Array.ForEach(everyDays, day => day.Judge());
        Array.ForEach(weekCards, card => card.JudgeType());
        UpdateSlot();
        UpdateChongzhi();
        UpdateLeiJiChongzhi();
        time.Text = EventPage.Period();
        base.Show();
    }

    public override void Hide()
    {
        // Without this check, hiding a closed window would start the next arrival offer.
        if (!isShow)
            return;

        base.Hide();
        ActivityTanchu.instance?.ChangeNotice();
        ActivityTanchu.instance?.ChangeFanliBag();
        // ChangedShow sets the flag, and it is not cleared here. Later closings bring no offer
        // because ShouChong_Show stops once Today_startLogin is 1.
        if (Activity.instance.LoginReward)
            ActivityTanchu.instance?.ShouChong_Show();
    }

    public void UpdateSlot() => Array.ForEach(fanliBagSlots, slot => slot.JudgeType());

    public void UpdateChongzhi() => Array.ForEach(chongZhiSlots, slot => slot.JudgeType());

    public void UpdateLeiJiChongzhi()
    {
        var total = Profile.LeijizhongzhiNum;
        // The invariant culture keeps a point as the decimal sign on every device: 12.5 is shown
        // as 12.50.
        LeijichongzhiNum.SetKey(LeiJiChongZhiSlot.TotalText, total.ToString("F2", CultureInfo.InvariantCulture));
        Array.ForEach(leiJiChongZhiSlots, slot => slot.JudgeType());
    }

    /// <summary>
    /// Pages start hidden, and Init reveals the chosen one.
    /// </summary>
    private static Column Page(int index, params Widget[] parts)
    {
        var page = EventPage.All[index];
        return new Column(12) { new Widget { page.Banner(BannerHeight), page.RulesButton(inFull: false) }, parts }
            .Named(page.Title).Hidden();
    }
}
