namespace Thornkeep.Game;

/// <summary>The landscapes that goods are shown in.</summary>
public static class Backdrops
{
    public const string Meadow = "shop-scene-meadow", Storm = "shop-scene-storm", Volcano = "shop-scene-volcano";
    public const string Lagoon = "shop-scene-lagoon", Peaks = "shop-scene-peaks", Heavens = "shop-scene-heavens";
    public const string Dunes = "shop-scene-dunes", Cave = "shop-scene-cave";
}

/// <summary>A framed landscape in which something for sale is put on show.</summary>
public sealed class Diorama : Widget
{
    private const float CaptionWidth = 440;

    private readonly Widget view;

    public Diorama(string backdrop, float height = 300)
    {
        (Height, Anchor, PassesPointer) = (height, Anchor.FillWidth, true);
        view = new Widget { new Image(backdrop) { Fit = ImageFit.Crop }.Anchored(Anchor.Fill) }.Floated(Anchor.Fill, 8, 8);
        view.Clips = true;
        Add(view);
        Add(new Widget { Frame = "shop-frame" }.Floated(Anchor.Fill));
    }

    public Label Title { get; } = new("", TextStyle.Title) { Color = Theme.Gold };

    /// <summary>The words beside the exhibit; more may be added beneath them.</summary>
    public Column Words { get; } = new Column(6).Sized(CaptionWidth).Anchored(Anchor.Right, 20, 6);

    public Diorama Showing(params IEnumerable<Widget> things)
    {
        view.AddRange(things);
        return this;
    }

    /// <summary>Puts the exhibit on the left and words on the right. Both texts are keys.</summary>
    public Diorama Presenting(Widget exhibit, string title, string description)
    {
        Title.Key = title;
        Words.AddRange([Title, new Label(description, TextStyle.Light) { FontSize = 32 }]);
        return Showing(exhibit.Anchored(Anchor.Left, 30), Words);
    }

    public Diorama Presenting(Widget exhibit, int goodsId)
    {
        var good = GoodsCatalogue.Shipped.RequireGood(goodsId);
        return Presenting(exhibit, good.good_name, good.good_particulars);
    }
}
