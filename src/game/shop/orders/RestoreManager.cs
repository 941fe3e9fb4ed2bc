namespace Thornkeep.Game;

/// <summary>Puts what was paid for into the profile. A pack is given once, by its flag; diamonds as often as they are bought.</summary>
public static class RestoreManager
{
    public static void OnBuyOnlyNow()
    {
        if (!Profile.IsOnlyNow)
            Packs.OnlyNow.Grant(GoldReason.OnlyNowPack, DiamondReason.OnlyNowPack);
        Profile.IsOnlyNow = true;
    }

    public static void OnBuyNewBiePack() => Profile.IsNewbiePack = GrantUnless(Profile.IsNewbiePack, Packs.Newbie);

    public static void OnBuyAmateurPack() => Profile.IsAmateurPack = GrantUnless(Profile.IsAmateurPack, Packs.Amateur);

    public static void OnBuyMasterPack() => Profile.IsMasterPack = GrantUnless(Profile.IsMasterPack, Packs.Master);

    public static void OnBuyVIPPack() => Profile.IsNoAds = Profile.IsVIPPack = GrantUnless(Profile.IsVIPPack, Packs.Vip);

    public static void OnBuyBoosterPack()
    {
        if (Profile.IsBoosterPack)
            return;

        Profile.IsBoosterPack = true;
        GrantBoosterSet(UnitIds.Hog, UnitIds.Hog + UnitIds.ObtainedOffset);
        Profile.SaveData();
    }

    /// <summary>The booster's gear, an entry in the taming book, and a permanent animal that is ready to fight.</summary>
    public static void GrantBoosterSet(int bookId, int animalId)
    {
        Packs.Booster.Grant();
        Profile.SetTaming(bookId);
        Profile.SetPermanentAniaml(animalId);
        if (Profile.GetPermanentAnimal(animalId) is not { } animal)
            return;

        animal.IsLife = true;

        // An animal that the player has raised already must not be set back.
        if (animal.Level < 1)
            (animal.Level, animal.CurrentExpCount) = (1, 0);
    }

    public static void OnBuySPDPet() => GrantPet(ShopPet.Goat);

    public static void OnBuyBirdPet() => GrantPet(ShopPet.Bird);

    public static void OnBuySheepPet() => GrantPet(ShopPet.Alpaca);

    public static void OnBuyHealPet() => GrantPet(ShopPet.Betta);

    public static void OnBuyMeercatPet() => GrantPet(ShopPet.Meercat);

    public static void OnBuyRockSnailPack() => GrantPet(ShopPet.RockSnail);

    public static void OnBuyBlueDragonPack() => GrantPet(ShopPet.BlueDragon);

    public static void OnBuyPhoenixPack() => GrantPet(ShopPet.Phoenix);

    public static void OnBuyTortoisePack() => GrantPet(ShopPet.Tortoise);

    public static void OnBuyWhiteTigerPack() => GrantPet(ShopPet.WhiteTiger);

    public static void OnBuyGoldDragonPack() => GrantPet(ShopPet.GoldDragon, GoldReason.GoldDragonPack);

    public static void OnBuyGoldFishPack()
    {
        if (Profile.GoldFishTimer > 0)
            return;

        Profile.GoldFishTimer = Packs.GoldFishSeconds;
        PlayerObject.Instance?.SetGoldFish();
    }

    public static void OnBuyDiamond1() => GrantDiamonds(bag: 0);

    public static void OnBuyDiamond2() => GrantDiamonds(bag: 1);

    public static void OnBuyDiamond3() => GrantDiamonds(bag: 2);

    public static void OnBuyDiamond4() => GrantDiamonds(bag: 3);

    public static void OnBuyDiamond5() => GrantDiamonds(bag: 4);

    /// <summary>A mount, a companion or a unique animal, with its extras the first time.</summary>
    private static void GrantPet(ShopPet pet, int? goldReason = null)
    {
        if (!pet.IsOwned)
            pet.Extras.Grant(goldReason);
        pet.Adopt();
    }

    private static void GrantDiamonds(int bag) =>
        new RewardBundle(Diamonds: Packs.DiamondBags[bag].Diamonds).Grant(diamondReason: Packs.DiamondBags[bag].Reason);

    /// <summary>Returns the pack's new flag.</summary>
    private static bool GrantUnless(bool isOwned, RewardBundle pack)
    {
        if (!isOwned)
            pack.Grant();
        return true;
    }
}
