/*
 * Displays a single ranking, with a mark in its stead when there is none. Fill copies everything
 * it is given into widgets at once and keeps no hold on the lists, so the caller may reuse them
 * for the next board. Both scrolling lists go through Refill, which reuses the widgets of earlier
 * fills. Close hides the content until the next Fill.
 */
namespace Thornkeep.Game;

/// <summary>One board of the rankings: its rows, the player's own row, and the prizes of the places that are taken.</summary>
public sealed class RankingBoard : Widget
{
    /// <summary>In the server's order.</summary>
    public static readonly IReadOnlyList<(string Label, string Tab, string Icon, string Statistic)> Kinds =
    [
        ("Tower climbing integral", "Tower", Icons.Tower, "patajifen_btn"),
        ("Kill monsters", "Kills", Icons.Skull, "killAnimal_btn"),
        ("Open the treasure chest", "Chests", Icons.WoodChest, "opentreasure_btn"),
    ];

    // A band's prize is shown once the board is long enough to reach its first place.
    private static readonly int[] FirstPlaceOfBand = [1, 2, 4, 6, 11, 21, 51];
    /// <summary>
    /// Beyond this length the table of first places is no longer consulted, and all the prizes are
    /// shown.
    /// </summary>
    private const int LongestBandedBoard = 100;

    /// <summary>
    /// The board's position in Kinds, which gives the rows their score label.
    /// </summary>
    private readonly int index;
    private readonly List<RankingContent> rankingContents = [];
    private readonly List<RankingReward> rankingRewards = [];
    private readonly ScrollView rows = new ScrollView().Named("Rows");
    private readonly ScrollView prizes = new ScrollView { Grow = 0 }.Sized(height: 300).Named("Prizes");
    private readonly RankingContent owern = new RankingContent { FrameColor = Color.Hex(0xffe9a0) }.Named("Own");
    private readonly Column content;
    private readonly Column norankinf = new Column { new Image(Icons.Ranking, 200) { Grey = true }, new Label("No ranking yet") };

    public RankingBoard(int index)
    {
        this.index = index;
        Add(content = new Column(14) { rows, owern, new Label("Prizes", TextStyle.Heading), prizes }.Anchored(Anchor.Fill));
        Add(norankinf.Margins(bottom: 460));
    }

    public void Fill(List<Email.Showreawrd> rewards, List<Email.Rankingslot> slots, Email.OwnRankingslot own, string ownName)
    {
        content.SetActive(true);
        // An empty board keeps its content visible, so the player's own row still appears beside
        // the mark.
        norankinf.SetActive(slots.Count == 0);
        owern.InitOwn(index, ownName, own.sort, own.number);
        Refill(rows, rankingContents, slots, (row, slot) => row.Init(index, slot.name, slot.sort, slot.number));

        // Five rows reach the first places 1, 2 and 4, so three prizes show; a hundred rows reach
        // all seven, and an empty board none. This relies on the rewards coming in the order of
        // the bands.
        var bands = slots.Count > LongestBandedBoard ? rewards.Count : FirstPlaceOfBand.Count(place => place <= slots.Count);
        // Take copes with a server that sends fewer prizes than there are bands.
        Refill(prizes, rankingRewards, [.. rewards.Take(bands)], (row, prize) =>
        {
            row.Places = prize.title;
            row.Init(prize.goldnum, prize.diamondnum, prize.mamnum, prize.repnum, prize.bugnum);
        });
    }

    /// <summary>Shows nothing but the mark that there is no ranking.</summary>
    public void Close()
    {
        content.SetActive(false);
        norankinf.SetActive(true);
    }

    /// <summary>
    /// Item n always goes to widget n. Widgets are added when there are too few and never removed,
    /// so the two lists stay in step.
    /// </summary>
    private static void Refill<TRow, TItem>(ScrollView list, List<TRow> widgets, List<TItem> items, Action<TRow, TItem> fill)
        where TRow : Widget, new()
    {
        while (widgets.Count < items.Count)
        {
            widgets.Add(new TRow());
            list.Add(widgets[^1]);
        }

        foreach (var (place, widget) in widgets.Index())
        {
            // Surplus widgets from a longer fill are hidden: after ten items, a fill of four
            // leaves six hidden. They must not be filled, as they have no item.
            widget.SetActive(place < items.Count);
            if (place < items.Count) fill(widget, items[place]);
        }

        list.ScrollToTop();
    }
}
