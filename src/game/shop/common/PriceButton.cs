namespace Thornkeep.Game;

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
