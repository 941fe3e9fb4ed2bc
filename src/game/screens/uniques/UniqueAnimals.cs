namespace Thornkeep.Game;

/// <summary>Which of a unique animal's numbers matter, and how its gift is put into words.</summary>
/// <param name="Description">A text key.</param>
/// <param name="Skill">The key of its skill's label, if the skill has a number.</param>
public sealed record UniqueTraits(
    string Description, bool HasAttack = true, bool HasHP = true, string? Skill = null, string SkillIcon = Icons.Star)
{
    /// <summary>The one skill that is a bonus on top of something, and is written with a plus.</summary>
    public const string AnimalAttack = "Unit ATK";

    private static readonly UniqueTraits Mount = Helper("Movement", "Movespeed", Icons.Speed);

    private static readonly Dictionary<int, UniqueTraits> ById = new()
    {
        [UnitIds.BlueDragon] = new("Splash Attack"),
        [UnitIds.Goat] = Mount,
        [UnitIds.Bird] = Mount,
        [UnitIds.Alpaca] = Mount,
        [UnitIds.Betta] = Helper("Recovery HP per 5sec", "Recovery HP", Icons.Heart),
        [UnitIds.Meercat] = Helper("Auto get material", "Material", Icons.MammalMaterial),
        [UnitIds.BombBug] = new("BOMB_BUG_SKILL_DSC", HasHP: false),
        [UnitIds.CaveBat] = new("CAVE_BAT_SKILL_DSC", HasAttack: false, Skill: AnimalAttack, SkillIcon: Icons.Paw),
        [UnitIds.RockSnail] = new("ROCK_SNAIL_SKILL_DSC"),
        [UnitIds.MonkeyDuo] = new("MONKEY_DUO_SKILL_DSC", Skill: "Stun"),
        [UnitIds.Abomination] = new("GOLEM_SKILL_DSC"),
        [UnitIds.Phoenix] = new("Straight Attack"),
        [UnitIds.BlackTortoise] = new("Frozen Attack"),
        [UnitIds.WhiteTiger] = new("Stun Attack"),
        [UnitIds.GoldDragon] = new("Summon Cloud"),
    };

    public static UniqueTraits Of(int id) => ById.GetValueOrDefault(id) ?? new("", HasAttack: false, HasHP: false);

    private static UniqueTraits Helper(string description, string skill, string icon) => new(description, false, false, skill, icon);
}

/// <summary>Owning and taking along unique animals. Mounts, the fish and the meerkat have flags; fighters have their records.</summary>
public static class UniqueAnimals
{
    public static bool IsMount(int id) => id is UnitIds.Goat or UnitIds.Bird or UnitIds.Alpaca;

    public static (bool IsObtained, bool IsEquipped) StateOf(int id) => id switch
    {
        UnitIds.Goat => (Profile.IsGetVehicle, Profile.IsEquipVehicle),
        UnitIds.Bird => (Profile.IsGetBird, Profile.IsEquipBird),
        UnitIds.Alpaca => (Profile.IsGetSheep, Profile.IsEquipSheep),
        UnitIds.Betta => (Profile.IsGetFish, Profile.IsEquipFish),
        UnitIds.Meercat => (Profile.IsGetMeercat, Profile.IsEquipMeercat),
        _ => Profile.GetUniqueAnimal(id) is { } animal ? (true, animal.isEquip) : (false, false),
    };

    public static void SetEquipped(NewUniqueAnimal animal, bool isEquip)
    {
        switch (animal.UniqueID)
        {
            case var id when IsMount(id):
                Ride(id, isEquip);
                break;
            case UnitIds.Betta:
                Profile.IsEquipFish = isEquip;
                PlayerObject.Instance?.SetFish();
                if (isEquip)
                    SoundManager.Instance.Play(Sounds.Heal);
                break;
            case UnitIds.Meercat:
                Profile.IsEquipMeercat = isEquip;
                PlayerObject.Instance?.SetMeercat();
                PlayerGUIManager.Instance?.SetMeercat();
                break;
            case var _ when animal.IsLife:
                TakeAlong(animal, isEquip);
                break;
        }
    }

    /// <summary>Gives the druid the mount that the profile names, at the speed of its level.</summary>
    public static void ApplyMount(int id)
    {
        Profile.RebuildSpeedFactor();
        if (PlayerObject.Instance is not { } player)
            return;
        Action apply = id switch { UnitIds.Goat => player.SetVehicle, UnitIds.Bird => player.SetBird, _ => player.SetSheep };
        apply();
    }

    // There is one saddle: mounting one animal dismounts the other, so their speeds never add up.
    private static void Ride(int id, bool isEquip)
    {
        var ridden = isEquip ? id : 0;
        (Profile.IsEquipVehicle, Profile.IsEquipBird, Profile.IsEquipSheep) =
            (ridden == UnitIds.Goat, ridden == UnitIds.Bird, ridden == UnitIds.Alpaca);
        ApplyMount(id);
        if (isEquip)
            SoundManager.Instance.Play(Sounds.MountVehicle);
    }

    private static void TakeAlong(NewUniqueAnimal animal, bool isEquip)
    {
        var id = animal.UniqueID;
        animal.isEquip = isEquip;
        if (!isEquip)
        {
            PlayerObject.Instance?.LeaveUniqueAnimal(id);
        }
        else if (PlayerObject.Instance is { } player && player.FindFollower(id) is null)
        {
            player.AddUniqueAnimal(id, full: false);
            Units[id].PlayCry();
        }
    }
}
