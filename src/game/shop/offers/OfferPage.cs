/*
 * Lays out one offer and compares its price with the shop's. The constructor fixes the poster, the
 * description and the prices; Refresh brings in what can change, the contents and the sold-out
 * mark, so it has to run whenever the page is about to be shown. Poster is static so that windows
 * without an OfferPage can use the same showcase.
 */
namespace Thornkeep.Game;

/// <summary>One offer in its window: a poster, what it holds, and its price beside the shop's.</summary>
public sealed class OfferPage : Column
{
    private const float PosterHeight = 580, ExhibitScale = 1.55f;

    private readonly Offer offer;
    private readonly RewardRow contents = new(slotSize: 150);
    private readonly InAppSoldOut soldOut = new();

    public OfferPage(Offer offer)
    {
        (this.offer, Name) = (offer, $"Offer{offer.GoodsId}");
        var good = GoodsCatalogue.Shipped.RequireGood(offer.GoodsId);
        var poster = Poster(offer.Backdrop, good, offer.Exhibit());
        var buy = new PriceButton(offer.GoodsId, offer.Buy) { soldOut };
        var prices = new Row(30) { buy.Sized(420, 140) };
        // A ShopPrice of 0, for offers the shop does not sell, fails this test too, so neither the
        // saving nor the struck-out price appears.
        if (offer.ShopPrice > good.Price)
        {
            poster.Showing(Saving(good.Price, offer.ShopPrice));
            prices.Add(StruckOut(offer.ShopPrice));
        }

        AddRange([poster, new Label(good.good_particulars), contents, prices]);
    }

    /// <summary>A large showcase with the good's name across its top.</summary>
    public static Diorama Poster(string backdrop, GoodContent good, Widget exhibit)
    {
        exhibit.LocalScale = new Vector2(ExhibitScale);
        var poster = new Diorama(backdrop, PosterHeight);
        (poster.Title.Key, poster.Title.FontSize) = (good.good_name, 64);
        return poster.Showing(exhibit.Anchored(Anchor.Center, 0, -40), poster.Title.Anchored(Anchor.FillTop, 24, 14));
    }

    public void Refresh()
    {
        contents.Show(offer.Contents);
        // A bundle of animals holds no extras and so shows no row.
        contents.SetActive(offer.Contents != RewardBundle.Nothing);
        soldOut.SetActive(offer.IsTaken);
    }

    /// <summary>
    /// Multiplies before the integer division, which would otherwise give 0, and rounds down: 30
    /// against 68 gives 3800 / 68 = 55, shown as -55%.
    /// </summary>
    private static Image Saving(int price, int shopPrice) =>
        new Image("shop-burst", 170)
            .Holding(Label.Literal($"-{100 * (shopPrice - price) / shopPrice}%", TextStyle.Number).Anchored(Anchor.Center))
            .Anchored(Anchor.TopRight, 14, 90).With(burst => burst.Rotation = -12);

    private static Widget StruckOut(int price) => new Widget("ShopPrice")
    {
        Label.Literal(PriceButton.Yuan(price), TextStyle.Heading).With(label => (label.Color, label.Wraps) = (Theme.FadedInk, false)),
        new Box(Theme.Red) { Rotation = 10 }.Sized(height: 7).Anchored(Anchor.FillWidth),
    }.Sized(170, 70).Anchored(Anchor.Center);
}
