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

    /// <summary>A mount, a companion or a unique animal, with its extras the first time.</summary>
    public static void OnBuyPet(ShopPet pet)
    {
        if (!pet.IsOwned)
            pet.Extras.Grant(goldReason: pet == ShopPet.GoldDragon ? GoldReason.GoldDragonPack : null);
        pet.Adopt();
    }

    public static void OnBuyGoldFishPack()
    {
        if (Profile.GoldFishTimer > 0)
            return;

        Profile.GoldFishTimer = Packs.GoldFishSeconds;
        PlayerObject.Instance?.SetGoldFish();
    }

    /// <param name="bag">From 0 to 4.</param>
    public static void OnBuyDiamond(int bag) =>
        new RewardBundle(Diamonds: Packs.DiamondBags[bag].Diamonds).Grant(diamondReason: Packs.DiamondBags[bag].Reason);

    /// <summary>Returns the pack's new flag.</summary>
    private static bool GrantUnless(bool isOwned, RewardBundle pack)
    {
        if (!isOwned)
            pack.Grant();
        return true;
    }
}
