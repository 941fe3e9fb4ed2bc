/*
 * Numbers the reasons that callers hand to Record_Gold, which passes them on unchanged as the
 * request's "change_type". The direction is not part of a reason: it comes from the sign of the
 * amount and travels in "type". As the server receives the bare numbers, renumbering one or
 * closing a gap would change what is reported.
 */
namespace Thornkeep.Game;

/// <summary>Why gold came or went, as <see cref="GameSever.Record_Gold"/> tells the server.</summary>
public static class GoldReason
{
    /// <summary>
    /// Zero is a real reason, so an int left at its default reports a mail gift.
    /// </summary>
    public const int MailGift = 0;
    public const int MaterialBag = 17;
    public const int SmallExchange = 32;
    public const int MediumExchange = 33;
    public const int LargeExchange = 34;
    public const int SmallFirstRecharge = 35;
    public const int LargeFirstRecharge = 36;
    public const int WeekCard = 37;
    public const int BlueDragonPack = 38;
    public const int PhoenixPack = 39;
    public const int TortoisePack = 40;
    public const int WhiteTigerPack = 41;
    public const int OnlyNowPack = 42;
    public const int BlueDragonOffer = 43;
    public const int PhoenixOffer = 44;
    public const int TortoiseOffer = 45;
    public const int WhiteTigerOffer = 46;
    public const int RewardedVideo = 48;
    public const int Quest = 49;
    public const int MaterialSale = 50;
    public const int MailPrize = 52;
    public const int RewardPopup = 53;
    public const int TopUpReward = 54;
    public const int RewardDungeon = 55;
    public const int Kill = 56;
    public const int DailyLogin = 57;
    /// <summary>
    /// Record_Gold(-500, Upgrade) sends change=500, change_type=58 and type=2, which is Spend.
    /// </summary>
    public const int Upgrade = 58;
    public const int FarmPurchase = 59;
    public const int GoldDragonPack = 61;
    public const int Tower = 63;
    public const int ArtifactBox = 64;
    public const int UniqueLevelUp = 65;
    public const int TribeShop = 66;
    public const int FarmSale = 67;
    public const int PayBox = 67;
}
