/*
 * Lists the events as banners and hands a click to ActivityPanel with the page's number. Show
 * turns away a player without the shop, does nothing while payments are switched off, and
 * otherwise lists only the pages that are open.
 */
namespace Thornkeep.Game;

/// <summary>The list of events: a banner for each, which opens its page.</summary>
public sealed class ActivityShow : UIScale
{
    private readonly ActivityPanel activityPanel;
    private readonly Button[] SelectBtns;
    private readonly Label time = Label.Literal("", TextStyle.Small);

    public ActivityShow(ActivityPanel activityPanel)
    {
        this.activityPanel = activityPanel;
        // The position in EventPage.All serves as page number, as notice index and as the argument
        // of ChangeTag, so the three must stay in step. The notices exist already, since property
        // initializers run before this body.
        SelectBtns = [.. EventPage.All.Select((page, index) => Button.Bare(page.Title, () => ChangeTag(index))
            .Holding(page.Banner(250), page.RulesButton(inFull: true), activity_notices[index]).Anchored(Anchor.FillWidth))];
        Content = new Window("Events", Hide) { SelectBtns, time }.Spaced(16);
    }

    /// <summary>The mark on each banner.</summary>
    public NoticeDot[] activity_notices { get; } = [.. EventPage.All.Select(_ => new NoticeDot().Hidden())];

    public override void Show()
    {
        if (!Profile.ShopUnlock)
        {
            TutorialCues.Refuse("You can use activities after completing this tutorial.");
            return;
        }

        if (!Activity.instance.isOpenpay)
            return;

        // Asked anew at each opening, because a page may have opened or ended since the last one.
        for (var page = 0; page < SelectBtns.Length; page++)
            SelectBtns[page].SetActive(EventPage.IsOpen(page));

        time.Text = EventPage.Period();
        // Comes after both early returns, so a refused opening is not counted.
        TongJi.instance?.Statistics_event("activity_btn");
        base.Show();
    }

    /// <param name="index">One of the numbers of <see cref="EventPage"/>.</param>
    public void ChangeTag(int index) => activityPanel.Open(index);
}
