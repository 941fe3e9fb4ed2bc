namespace Thornkeep.Harness;

/// <summary>How far a player has come.</summary>
public enum Progress
{
    Fresh,
    MidGame,
    Full,
}

/// <summary>The start of one sitting of the <see cref="RandomPlayer"/>. All follows from the seed, so that a failure replays.</summary>
public static class Outing
{
    /// <summary>Parts of the names that lead to the screens which talk to the server.</summary>
    public static readonly string[] OnlineErrands = ["Mail", "Email", "Ranking", "arena", "Enter", "PVP", "Pay", "Yes"];

    /// <summary>A game at its title, with the profile and the language that the seed chooses.</summary>
    public static TestGame Launch(int seed, Progress? progress = null)
    {
        progress ??= (Progress)(seed % 3);
        var server = new TestServerOptions { IsNewcomer = progress == Progress.Fresh, HasPromotions = true };
        var language = LanguageCodes.All[seed % LanguageCodes.All.Count];
        var game = TestGame.Launch(new TestDevice(server) { Seed = seed }, language).AwaitTitle();
        if (progress != Progress.Fresh)
        {
            Advance(game.Profile, stagesCleared: progress == Progress.Full ? 4 : 1 + seed / 3 % 3);
        }

        if (progress == Progress.Full)
        {
            Enrich(FullProfile.Make(), isNearOverflow: seed % 2 == 0);
        }

        game.Profile.SaveData();
        return game;
    }

    /// <summary>What the seed's player is keen on, if anything. Some screens lie too deep to be found by chance alone.</summary>
    public static string[] ErrandsOf(int seed) => (seed % 30) switch
    {
        2 or 4 => OnlineErrands,
        5 => ["keeper-equipment", "Enter", "Artifact", "Combine", "Yes"],
        7 => ["Events", "Activity", "Fanli", "Pay", "Shop"],
        _ => [],
    };

    private static void Advance(UserDataManager1 profile, int stagesCleared)
    {
        profile.IsOpening = profile.IsTutorial = profile.ShopUnlock = profile.ActivityUnlock = true;
        profile.TutorialKey = "End";
        for (var stage = 0; stage < stagesCleared; stage++)
        {
            profile.OpenStage(stage);
            profile.SetFristClearStage(stage);
        }

        var species = UnitDataTable.Instance.GetWildIDs().Take(12 * stagesCleared).ToArray();
        Array.ForEach(species, profile.AcquireAnimal);
        TestGame.GiveTowerParty(profile, level: 2, species[^4..]);
        for (var place = 0; place < 3; place++)
        {
            profile.AddAnimal(species[place]);
            profile.PetList[place] = profile.PVPPetList[place] = profile.ZombiePetList[place];
        }

        (profile.UserGold, profile.UserJewel, profile.ZombieLife) = (20_000, 600, 3);
        profile.UserMamMaterial = profile.UserRepMaterial = profile.UserBugMaterial = 2000;
    }

    private static void Enrich(UserDataManager1 profile, bool isNearOverflow)
    {
        profile.OpenStage(4);
        profile.IsOpenPVP = true;
        profile.IsClearLastMammoth = profile.IsClearLastHercules = profile.IsClearLastRedDragon = true;
        profile.IsClearLastShark = profile.IsClearLastOctopus = profile.IsClearLastBluewhale = isNearOverflow;
        foreach (var artifact in ArtifactDataTable.Instance.GetIDs().Take(20))
        {
            profile.AddArtifact(artifact);
        }

        profile.AnimalList = [.. profile.AnimalList.TakeLast(profile.GetMaxAnimalCount())];
        profile.EquipWeaponID = profile.WeaponList.MaxBy(profile.GetAttackDamage);
        profile.EquipArmorID = profile.ArmorList.MaxBy(profile.GetHP);
        if (isNearOverflow)
        {
            profile.UserGold = profile.UserJewel = int.MaxValue - 10;
            profile.UserMamMaterial = profile.UserRepMaterial = profile.UserBugMaterial = int.MaxValue - 10;
        }
    }
}
