/*
 * Fixes the rewards that paid goods grant. RestoreManager grants the one-time packs, the booster
 * gear and the diamond bags from here, while ShopPet takes the rock snail, meercat and guardian
 * bundles as extras, granted only while the animal is not yet owned.
 */
namespace Thornkeep.Game;

/// <summary>The contents of what is sold for money.</summary>
public static class Packs
{
    /// <summary>
    /// Half an hour, loaded into the profile's GoldFishTimer only when that has run down to 0.
    /// </summary>
    public const int GoldFishSeconds = 1800;

    public static readonly RewardBundle OnlyNow = RewardBundle.OfMaterials(200) with { Gold = 50_000, Diamonds = 300 };
    public static readonly RewardBundle Newbie = new(3000, 100, Mammal: 100);
    public static readonly RewardBundle Amateur = new(7000, 200, Bug: 700);
    public static readonly RewardBundle Master = new(15_000, 500, Reptile: 3000);
    /// <summary>
    /// Buying this also sets the profile's IsNoAds, which is not part of the bundle.
    /// </summary>
    public static readonly RewardBundle Vip = new(3000, 100);
    public static readonly RewardBundle Booster =
        new() { Weapon = GearIds.GoldenStagSceptre, Armor = GearIds.GoldenStagMantle, Accessary = GearIds.GoldenAntlerCrown };
    public static readonly RewardBundle RockSnail =
        new() { Weapon = GearIds.SnailShellHammer, Armor = GearIds.SnailShellArmor, Accessary = GearIds.SnailShellHelm };
    public static readonly RewardBundle Meercat = RewardBundle.OfMaterials(100);

    /// <summary>What comes with each of the two dragons, the phoenix, the tortoise and the tiger.</summary>
    public static readonly RewardBundle Guardian = RewardBundle.OfMaterials(100) with { Gold = 10_000, Diamonds = 500 };

    public static readonly RewardBundle SixBag = new(30_000, 0, 230, 160, 130)
    {
        Weapon = GearIds.MammothBoneHammer,
        Armor = GearIds.MammothFurCoat,
        Accessary = GearIds.WolfHood,
    };
    public static readonly RewardBundle ThirtyBag = new(375_000, 0, 2800, 2000, 1600)
    {
        Weapon = GearIds.CrocodileJawAxe,
        Armor = GearIds.BeetleShellPlate,
        Accessary = GearIds.TigerHood,
    };

    /// <summary>
    /// The place in this list is the bag number that RestoreManager.GrantDiamonds takes, so the
    /// order matters: bag 1 gives 315 diamonds, reported as Product2.
    /// </summary>
    public static readonly IReadOnlyList<(int Diamonds, int Reason)> DiamondBags =
    [
        (100, DiamondReason.Product1), (315, DiamondReason.Product2), (550, DiamondReason.Product3), (810, DiamondReason.Product4),
        (1200, DiamondReason.Product5),
    ];
}
