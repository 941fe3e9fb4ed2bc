/*
 * Describes the events as fixed records, so that their banners, rules and opening times come from
 * one place. The constants number the pages, and the same number picks a page's record, its notice
 * dot and its case in IsOpen. Banner and RulesButton build widgets from a record, and a press on
 * the latter leads to TipBtn, which translates the keys and opens a dialog.
 */
namespace Thornkeep.Game;

/// <summary>One of the five events: how it is presented, and its rules. All texts are keys.</summary>
public sealed record EventPage(string Title, string Teaser, string Picture, string Backdrop, bool IsTimeLimited, params string[] Rules)
{
    /// <summary>
    /// These are positions in All, so a record that is moved or inserted there needs its constant
    /// changed as well.
    /// </summary>
    public const int Login = 0, TopUp = 1, WeekCards = 2, Accumulated = 3, Rebates = 4;

    private const string RulesHeading = "activity content";

    public static readonly IReadOnlyList<EventPage> All =
    [
        new("7 login", "A gift for each of your first seven days.", "shop-event-login", Backdrops.Meadow, true, RulesHeading,
            "During the event, players can log in the game, according to the accumulated number of days to receive the "
            + "corresponding reward, if you want to receive the final prize, must remember to log in every day oh"),
        new("Top-up benefit", "Any purchase earns the day's bonus.", "shop-gold-3", Backdrops.Dunes, true, RulesHeading,
            "During the event, players can collect the reward for the corresponding days by accumulative daily recharge of any amount"),
        new("Weeks card", "A reward for every day that you play.", "shop-week-card-gold", Backdrops.Peaks, false, RulesHeading,
            "Weeks card is introduced") { SmallPrint = ["Weeks card1", "Weeks card2", "Weeks card3", "Weeks card4"] },
        new("Accumulated recharge", "Every purchase counts towards a prize.", "shop-hoard", Backdrops.Volcano, false, RulesHeading,
            "Accumulated recharge content"),
        new("Rebate gift bag", "Diamonds now, and as many again later.", "shop-diamonds-5", Backdrops.Cave, false,
            "You can get the product immediately, and you can get the product again for free after logging in the game in a few days"),
    ];

    /// <summary>Further rules, which only the list of events tells.</summary>
    public string[] SmallPrint { get; init; } = [];

    /// <summary>A heading, then the first and the last moment of the events.</summary>
    public static string Period(string separator = "\n")
    {
        var first = DateText.Parse(Profile.FirstDay);
        var heading = LocalizingDataManager.Instance.GetText("activity time");
        // The first day counts as day 0, so the period covers LastEventDay + 1 calendar days.
        // Months and days are written without leading zeros.
        return $"{heading}{separator}{Day(first)}  00:00:00---{Day(first.AddDays(Activity.LastEventDay))}  23:59:59";

        static string Day(DateTime date) => $"{date.Year}-{date.Month}-{date.Day}";
    }

    /// <summary>The dated events close with the last day, though never on a card that is still paying.</summary>
    public static bool IsOpen(int page) => page switch
    {
        WeekCards when WeekCardTerms.Small.IsActive || WeekCardTerms.Big.IsActive => true,
        TopUp or WeekCards => Activity.instance.JudgeDay() <= Activity.LastEventDay,
        _ => true,
    };

    public Diorama Banner(float height)
    {
        var exhibit = Exhibits.Treasure(Picture);
        // Scales the exhibit evenly to the banner's height: a height of half Exhibits.Side gives a
        // scale of 0.5.
        exhibit.LocalScale = new Vector2(height / Exhibits.Side);
        return new Diorama(Backdrop, height).Presenting(exhibit, Title, Teaser);
    }

    /// <summary>
    /// For the week cards the full form gives six paragraphs, two rules and four of small print,
    /// and the short form gives two.
    /// </summary>
    public Button RulesButton(bool inFull) => Button.Bare("Rules", () => TipBtn(inFull ? [.. Rules, .. SmallPrint] : Rules))
        .Holding(new Image(Icons.Question, 68)).Floated(Anchor.TopLeft, 16, 16);

    private void TipBtn(string[] paragraphs)
    {
        var texts = LocalizingDataManager.Instance;
        // Translation happens at the press, so the text follows the language in use then.
        var (title, rules) = (texts.GetText(Title), string.Join('\n', paragraphs.Select(key => texts.GetText(key))));
        // The flag only picks the dialog; whether a page is open is decided by IsOpen, which does
        // not read it.
        if (IsTimeLimited)
            MessageBoxManager.Instance.ShowTimeLimitTips(title, rules);
        else
            MessageBoxManager.Instance.ShowInitPermanentlyTips(title, rules);
    }
}
