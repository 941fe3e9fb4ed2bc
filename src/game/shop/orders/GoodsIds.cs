namespace Thornkeep.Game;

/// <summary>What can be bought with money through the host platform.</summary>
public static class GoodsIds
{
    // The shop's
    public const int RockSnail = 101, BlueDragon = 102, Meercat = 103, Goat = 104, Betta = 105;
    public const int Tortoise = 106, WhiteTiger = 107, Phoenix = 108, GoldDragon = 109, Bird = 110, Alpaca = 111, Booster = 112;
    public const int FirstDiamondBag = 113, OnlyNow = 118;

    // The events' and the offers', which only the home can deliver
    public const int SmallWeekCard = 119, BigWeekCard = 120, SixBag = 121, ThirtyBag = 122;
    public const int BirdOffer = 123, AlpacaOffer = 124, GoatOffer = 125, MountBundle = 126;
    public const int BlueDragonOffer = 127, MeercatOffer = 128, BettaOffer = 129, PhoenixOffer = 130, TortoiseOffer = 131;
    public const int WhiteTigerOffer = 132, GuardianBundle = 133;
    public const int DiamondOffer = 134, GoldOffer = 135, MaterialOffer = 136;
    public const int FirstRebateBag = 137, LastRebateBag = 141;
}
