/*
 * Ties each animal sold for money to its goods id, its extras and one ownership flag, read and
 * written through a pair of delegates, so that RestoreManager.GrantPet can treat them alike.
 * GrantPet checks IsOwned, grants the extras and only then calls Adopt, because Adopt sets the
 * flag that would hold the extras back. The objects keep no ownership themselves; it lives in the
 * profile.
 */
namespace Thornkeep.Game;

/// <summary>An animal that is sold for money: its good in the shop, what comes with it, and the profile's flag for owning it.</summary>
public sealed class ShopPet(
    int unitId, int goodsId, RewardBundle extras, Func<UserDataManager1, bool> isOwned, Action<UserDataManager1> setOwned)
{
    public static readonly ShopPet Goat =
        new(UnitIds.Goat, GoodsIds.Goat, RewardBundle.Nothing, p => p.IsGetVehicle, p => p.IsGetVehicle = true);

    public static readonly ShopPet Bird =
        new(UnitIds.Bird, GoodsIds.Bird, RewardBundle.Nothing, p => p.IsGetBird, p => p.IsGetBird = true);

    public static readonly ShopPet Alpaca =
        new(UnitIds.Alpaca, GoodsIds.Alpaca, RewardBundle.Nothing, p => p.IsGetSheep, p => p.IsGetSheep = true);

    public static readonly ShopPet Betta =
        new(UnitIds.Betta, GoodsIds.Betta, RewardBundle.Nothing, p => p.IsGetFish, p => p.IsGetFish = true);

    public static readonly ShopPet Meercat =
        new(UnitIds.Meercat, GoodsIds.Meercat, Packs.Meercat, p => p.IsGetMeercat, p => p.IsGetMeercat = true);

    public static readonly ShopPet RockSnail =
        new(UnitIds.RockSnail, GoodsIds.RockSnail, Packs.RockSnail, p => p.IsRockSnailPack, p => p.IsRockSnailPack = true);

    /// <summary>
    /// Static fields are set in the order they are written, so the four guardians have to stay
    /// above the Guardians list, which would otherwise collect nulls.
    /// </summary>
    public static readonly ShopPet BlueDragon =
        new(UnitIds.BlueDragon, GoodsIds.BlueDragon, Packs.Guardian, p => p.IsBlueDragonPack, p => p.IsBlueDragonPack = true);

    public static readonly ShopPet Phoenix =
        new(UnitIds.Phoenix, GoodsIds.Phoenix, Packs.Guardian, p => p.IsPhoenixPack, p => p.IsPhoenixPack = true);

    public static readonly ShopPet Tortoise =
        new(UnitIds.BlackTortoise, GoodsIds.Tortoise, Packs.Guardian, p => p.IsTortoisePack, p => p.IsTortoisePack = true);

    public static readonly ShopPet WhiteTiger =
        new(UnitIds.WhiteTiger, GoodsIds.WhiteTiger, Packs.Guardian, p => p.IsWhiteTigerPack, p => p.IsWhiteTigerPack = true);

    public static readonly ShopPet GoldDragon =
        new(UnitIds.GoldDragon, GoodsIds.GoldDragon, Packs.Guardian, p => p.IsGoldDragonPack, p => p.IsGoldDragonPack = true);

    /// <summary>The four that must be owned before the gold dragon is for sale.</summary>
    public static readonly IReadOnlyList<ShopPet> Guardians = [BlueDragon, Phoenix, Tortoise, WhiteTiger];

    public int UnitId => unitId;

    /// <summary>
    /// The shop's own id, not that of an offer: the bird is 110 here, but 123 in the mount window.
    /// </summary>
    public int GoodsId => goodsId;

    public RewardBundle Extras => extras;

    public string Figure => Units[unitId].FigureName;

    /// <summary>
    /// Asks the current profile at each call, so a flag set by Adopt shows at once.
    /// </summary>
    public bool IsOwned => isOwned(Profile);

    /// <summary>Gives the player the animal alone. One that is already theirs keeps its level.</summary>
    public void Adopt()
    {
        // Nothing is saved here; when PayManager delivers the good, CountTopUp saves the profile
        // afterwards.
        setOwned(Profile);
        Profile.SetUniqueAniaml(unitId);
        Profile.SetTaming(unitId);
    }
}
