/*
 * Holds the two kinds of row that a ranking board lists: a player with place and score, and a
 * prize with its amounts. Both are filled through Init, which may run again on the same row and
 * sets the visibility of its changing widgets each time. RankingContent can also be filled by
 * InitOwn alone, for the player's own place, which the server sends as text.
 */
using System.Globalization;

namespace Thornkeep.Game;

/// <summary>One row of a board: place, face, name and score.</summary>
public sealed class RankingContent : Card
{
    /// <summary>
    /// Ordered by place, starting from the first.
    /// </summary>
    private static readonly string[] sortSpr = ["medal-gold", "medal-silver", "medal-bronze"];

    private readonly Label sortText = Label.Literal("", TextStyle.Number).Named("Place");
    private readonly Image medal = new Image(null, 88).Named("Medal");
    private readonly Slot touxiangImg = new(null, 96);
    private readonly Label nameText = new() { TextAlign = Align.Start, HasMarkup = false, Wraps = false };
    private readonly Label countText = new(style: TextStyle.Small) { TextAlign = Align.Start };

    public RankingContent()
    {
        Padding = new Insets(18, 10, 18, 16);
        Add(new Row { new Widget { sortText, medal }.Sized(96, 96), touxiangImg, new Column(0) { nameText, countText }.Growing() });
    }

    public void Init(int index, string name, int mingci, int count)
    {
        // InitOwn fills the shared widgets but leaves the medal alone, so a row filled only by it
        // shows the place as text, even for a first place.
        InitOwn(index, name, $"{mingci}", count);
        // Place 1 takes index 0, the gold medal. Place 4, or a place of 0, falls outside the array
        // and gives null rather than an exception.
        medal.Picture = sortSpr.ElementAtOrDefault(mingci - 1);
        medal.SetActive(medal.Picture is not null);
        // The medal and the number share one spot, so just one of them may be active.
        sortText.SetActive(medal.Picture is null);
    }

    /// <summary>Fills the row with a place that the server gave as a text.</summary>
    public void InitOwn(int index, string name, string place, int count)
    {
        (nameText.Text, sortText.Text, touxiangImg.Picture) = (name, place, Avatars.Any());
        // The table gives each language its own colon, and the digits are grouped as everywhere else.
        countText.SetKey("{0}: {1}", new Phrase(RankingBoard.Kinds[index].Label), count.ToString("N0", CultureInfo.InvariantCulture));
        SetActive(true);
    }

    public void Hide() => SetActive(false);
}

/// <summary>The prize for one band of places.</summary>
public sealed class RankingReward : Row
{
    /// <summary>
    /// The fixed width lines up the amounts of all prizes, however long the text of their places
    /// is.
    /// </summary>
    private readonly Label places = Label.Literal("", TextStyle.Small).Sized(110);

    /// <summary>
    /// The order of the icons must match the order of the values in Init.
    /// </summary>
    private readonly Amount[] amounts =
    [
        .. new[] { Icons.Gold, Icons.Diamond, Icons.MammalMaterial, Icons.ReptileMaterial, Icons.BugMaterial }
            .Select(icon => new Amount(icon, style: TextStyle.SmallNumber)),
    ];

    public RankingReward() : base(14)
    {
        Justify = Align.Start;
        Add(places);
        AddRange(amounts);
    }

    public string Places
    {
        get => places.Text;
        set => places.Text = value;
    }

    public void Init(int goldnum, int diamondnum, int mamnum, int repnum, int bugnum)
    {
        // Values meet icons by position alone, and Zip stops at the shorter side, so a new kind of
        // reward has to be added to both lists.
        foreach (var (amount, value) in amounts.Zip([goldnum, diamondnum, mamnum, repnum, bugnum]))
        {
            amount.Value = value;
            // Amounts of zero vanish: 500 gold and 20 diamonds show two icons, not five. A later
            // fill brings the others back when they are needed.
            amount.SetActive(value > 0);
        }

        SetActive(true);
    }

    public void Hide() => SetActive(false);
}
