namespace Thornkeep.Game;

/// <summary>The contents of a bundle, as a row of pictures with their amounts.</summary>
public sealed class RewardRow : Row
{
    private readonly float slotSize;
    private RewardBundle? shown;

    public RewardRow(RewardBundle? contents = null, float slotSize = 112) : base(8)
    {
        this.slotSize = slotSize;
        Show(contents ?? RewardBundle.Nothing);
    }

    public void Show(RewardBundle contents)
    {
        if (contents == shown)
            return;

        shown = contents;
        foreach (var old in Children.ToArray())
        {
            old.SetActive(false);
            old.Destroy();
        }

        foreach (var (picture, amount) in contents.Items)
            Add(amount > 0 ? new Slot(picture, slotSize) { Count(amount) } : new Slot(picture, slotSize) { Color = Theme.Gold });
    }

    // As wide as the slot, unlike its own count, for these run to seven figures.
    private Label Count(int amount) => Label.Literal($"x{amount}", slotSize > 140 ? TextStyle.Number : TextStyle.SmallNumber)
        .Floated(Anchor.FillBottom, 0, -2);
}

/// <summary>A button that asks for real money.</summary>
public sealed class PriceButton : Button
{
    /// <param name="price">As it is to be shown, with its sign.</param>
    public PriceButton(string price, Action onClick) : base(null, onClick) => (Name, Tone, Caption.Text) = ("Buy", Tone.Confirm, price);

    /// <summary>Shows the catalogue's price, which is the one charged.</summary>
    public PriceButton(int goodsId, Action onClick) : this(Yuan(GoodsCatalogue.Shipped.RequireGood(goodsId).Price), onClick)
    {
    }

    public static string Yuan(int price) => $"￥ {price}";
}

/// <summary>Time left beside a clock. It may be set every frame: the text changes only with the second.</summary>
public sealed class CountdownTag : Plate
{
    private readonly Amount face = new(Icons.Clock);
    private readonly int droppedDigits;
    private int? shown;

    /// <param name="droppedDigits">How much to cut from the front of "00:29:59".</param>
    public CountdownTag(int droppedDigits = 0)
    {
        (this.droppedDigits, Name) = (droppedDigits, "Countdown");
        Add(face);
    }

    public void Show(int seconds)
    {
        if (seconds != shown)
            (shown, face.Text) = (seconds, MyHelper.GetTimeString(Math.Max(0, seconds), droppedDigits));
    }
}

/// <summary>Greys out something that cannot be bought again, and takes its clicks.</summary>
public sealed class InAppSoldOut : Cover
{
    public InAppSoldOut(string caption = "SOLD OUT")
    {
        Name = "SoldOut";
        Add(new InAppRibbon(caption).Anchored(Anchor.Center).With(stamp => stamp.Rotation = 6));
        SetActive(false);
    }
}

/// <summary>A red ribbon that is as long as its text.</summary>
public sealed class InAppRibbon : Widget
{
    public InAppRibbon(string key = "")
    {
        (Frame, Height, Padding, Anchor, PassesPointer) = ("shop-ribbon", 76, new Insets(52, 4, 52, 10), Anchor.Center, true);
        Add(Text = new Label(key, TextStyle.Number));
    }

    public Label Text { get; }
}
