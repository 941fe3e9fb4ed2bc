/*
 * Numbers the sources and uses of diamonds for the server's records. The server receives the bare
 * number, so an existing value must keep its meaning, and a new reason needs a number of its own.
 */
namespace Thornkeep.Game;

/// <summary>Why diamonds came or went, as <see cref="GameSever.Record_Diamond"/> tells the server.</summary>
public static class DiamondReason
{
    public const int MailGift = 0;
    public const int Product1 = 1;
    public const int Product2 = 2;
    public const int Product3 = 3;
    public const int Product4 = 4;
    public const int Product5 = 5;
    public const int BlueDragonPack = 6;
    public const int PhoenixPack = 7;
    public const int TortoisePack = 8;
    public const int WhiteTigerPack = 9;
    public const int OnlyNowPack = 10;
    /// <summary>
    /// The four offers follow the order of the four packs above, five higher each: the blue
    /// dragon's pack is 6 and its offer 11.
    /// </summary>
    public const int BlueDragonOffer = 11;
    public const int PhoenixOffer = 12;
    public const int TortoiseOffer = 13;
    public const int WhiteTigerOffer = 14;
    public const int MaterialBag = 15;
    public const int GemBox = 16;
    public const int Quest = 17;
    public const int MailPrize = 19;
    public const int Exploration = 20;
    public const int RewardPopup = 21;
    public const int RewardDungeon = 22;
    public const int GemOre = 23;
    public const int TribeShop = 24;
    public const int DailyLogin = 25;
    public const int MailArenaPrize = 26;
    public const int Shop = 27;
    public const int UniqueLevelUp = 28;
    public const int Heal = 29;
    public const int EggHurry = 30;
    public const int FarmSlot = 31;
    /// <summary>
    /// The numbers jump here from 31 to 60, so position in the list says nothing about the value.
    /// </summary>
    public const int GoldDragonPack = 60;
    public const int Tower = 62;
}
