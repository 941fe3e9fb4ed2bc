namespace Thornkeep.Game;

/// <summary>The shop's products for money, as <see cref="InAppShopUI.OnBuyProduct"/> and the store front number them.</summary>
public static class ShopSlots
{
    public const int OnlyNow = 0, Newbie = 1, Vip = 2, Booster = 3, Goat = 4, Betta = 5, FirstDiamondBag = 6, BlueDragon = 11;
    public const int Amateur = 12, Master = 13, Meercat = 14, RockSnail = 15, Phoenix = 16, Tortoise = 17, WhiteTiger = 18;
    public const int GoldDragon = 19, GoldFish = 20, Bird = 21, Alpaca = 22;
}
