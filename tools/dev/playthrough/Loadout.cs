using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Dev;

/// <summary>What a player who pays nothing has gathered when the bosses of a stage are all that is left of it.</summary>
/// <param name="Weapon">Its armour is the one 100 above it.</param>
/// <param name="Herd">The species that fill the farm's places, in turn.</param>
/// <param name="Heroes">A run of species. The tower takes them all; a stage takes the last five.</param>
internal sealed record Loadout(int Weapon, int Upgrades, int Places, int[] Herd, int HeroLevel, (int First, int Last) Heroes)
{
    private const int ArmorOffset = 100;

    /// <summary>By stage number; 0 is the player who has just learnt to tame.</summary>
    public static IReadOnlyList<Loadout> ByStage { get; } =
    [
        new(10002, 2, 10, [Mouse, Rabbit, Deer], 1, (Mouse, Deer)),
        new(10011, 4, 10, [Wolf, BlackBull, Mantis], 2, (Toad, Mantis)),
        new(10007, 5, 12, [Centipede, MossTurtle, Crocodile], 2, (FireFox, Crocodile)),
        new(10009, 5, 14, [GoldMantis, Hippo, Stego], 2, (RedBeetle, Stego)),
        new(10018, 6, 16, [Sunfish, Oarfish, Blowfish, UnicornWhale], 2, (Moray, UnicornWhale)),
        new(10023, 8, 22, [EvilMantaRay, EvilUnicornWhale, EvilBlowfish, EvilSpermWhale], 2, (EvilSunfish, EvilSpermWhale)),
    ];

    /// <summary>What the first two of the dark realm's six areas offer.</summary>
    public static Loadout EarlyInTheDark { get; } =
        new(10019, 5, 16, [EvilTiger, EvilToad, EvilCentipede, EvilHornbeetle], 1, (EvilHog, EvilHornbeetle));

    public void GiveTo(UserDataManager1 profile)
    {
        profile.AddWeapon(profile.EquipWeaponID = Weapon);
        profile.AddArmor(profile.EquipArmorID = Weapon + ArmorOffset);
        profile.equipmentUpgradeDic[Weapon] = profile.equipmentUpgradeDic[Weapon + ArmorOffset] = Upgrades;
        profile.UserAnimalCountLevel = Places;
        for (var place = 0; place < Places; place++)
            profile.AddAnimal(Herd[place % Herd.Length]);

        int[] heroes = [.. UnitDataTable.Instance.GetIDs(Heroes.First, Heroes.Last).OrderDescending()];
        TestGame.GiveTowerParty(profile, HeroLevel, heroes);
        foreach (var (place, id) in heroes.Take(profile.PetList.Count).Index())
            profile.GetPermanentAnimal(profile.PetList[place] = id + ObtainedOffset)!.IsLife = true;
    }
}
