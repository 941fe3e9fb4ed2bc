namespace Thornkeep.Game;

// What the worn equipment makes of the druid and its party.
public partial class PlayerObject
{
    public PlayerEquipment playerEquipment { get; } = new();

    /// <summary>The bonuses behind the multipliers below. Add one under an owner of its own, and remove it by that owner.</summary>
    public PartyMultipliers Multipliers { get; } = new();

    public float DruidIncreaseAttackDamage => Multiplier(PartyStat.DruidAttack);

    public float DruidIncreaseMaxHP => Multiplier(PartyStat.DruidHP);

    public float UnitIncreaseMamAttackDamage => Multiplier(PartyStat.MammalAttack);

    public float UnitIncreaseMamMaxHP => Multiplier(PartyStat.MammalHP);

    public float UnitIncreaseRepAttackDamage => Multiplier(PartyStat.ReptileAttack);

    public float UnitIncreaseRepMaxHP => Multiplier(PartyStat.ReptileHP);

    public float UnitIncreaseBugAttackDamage => Multiplier(PartyStat.BugAttack);

    public float UnitIncreaseBugMaxHP => Multiplier(PartyStat.BugHP);

    public float UnitIncreaseFishAttackDamage => Multiplier(PartyStat.FishAttack);

    public float UnitIncreaseFishMaxHP => Multiplier(PartyStat.FishHP);

    public float UniqueIncreaseAttackDamage => Multiplier(PartyStat.UniqueAttack);

    public float UniqueIncreaseMaxHP => Multiplier(PartyStat.UniqueHP);

    /// <summary>Added to the multiplier of a pet's kind.</summary>
    public float PermanentIncreaseAttackDamage => Multipliers.Bonus(PartyStat.PermanentAttack);

    public float PermanentIncreaseMaxHP => Multipliers.Bonus(PartyStat.PermanentHP);

    public float UnitSizeFactor => IsSizeDown ? 1 - WornAccessory.Value : 1;

    public bool IsDoubleAttack { get; set; }

    public bool IsStunAttack { get; set; }

    public bool IsHealAttack { get; set; }

    public bool IsMiss { get; set; }

    public bool IsNecro { get; set; }

    public bool IsRadar { get; set; }

    public bool IsSizeDown { get; set; }

    public bool IsAttackRange { get; set; }

    public bool IsAddMoney { get; set; }

    public bool IsBossDamage { get; set; }

    public bool IsResurrection { get; set; }

    public CArtifact? GetArtifact() => playerEquipment.GetArtifact();

    /// <summary>Puts on what the profile says is worn and works out every stat anew, which heals the druid and its party in full.</summary>
    public void SetEquipment()
    {
        playerEquipment.Init(this);
        playerEquipment.Dress();

        // Effects act on the scene's druid, so a look-alike that wore them too would double them.
        if (this != Instance)
            return;
        playerEquipment.SetArmor(Profile.EquipArmorID);
        playerEquipment.SetAccessary(Profile.EquipAccessaryID);
        playerEquipment.SetWeapon(Profile.EquipWeaponID);
        playerEquipment.SetArtifact();
        SetAnimalStatus();

        UnitAttackDamage = UnitOldAttackDamage = Profile.GetAttackDamage(Profile.EquipWeaponID);
        UnitAttackSpeed = Profile.GetAttackSpeed(Profile.EquipWeaponID);
        UnitAttackRange = Profile.GetAttackRange(Profile.EquipWeaponID);
        UnitHP = UnitMaxHP = UnitOldMaxHP = Profile.GetHP(Profile.EquipArmorID);
        ShowHP();
    }

    public void SetAnimalStatus() => unitList.ForEach(SetAnimalStatus);

    /// <summary>Works out a follower's attack, HP, size and reach, and heals it.</summary>
    public void SetAnimalStatus(OwnerUnitObject childUnit)
    {
        SetAnimalAttack(childUnit);
        var stats = StatsOf(childUnit);
        childUnit.UnitHP = childUnit.UnitMaxHP = childUnit.UnitOldMaxHP = stats?.HP ?? childUnit.UnitMaxHP;
        childUnit.UnitOldAttackDamage = stats?.Attack ?? childUnit.UnitAttackDamage;
        childUnit.EndRage();
        childUnit.ApplyScale(UnitSizeFactor);
        childUnit.UnitAttackRange = childUnit.UnitData.AttackRange * (IsAttackRange ? 1 + WornAccessory.Value : 1);
    }

    public void SetAnimalAttack() => unitList.ForEach(SetAnimalAttack);

    public void SetAnimalAttack(OwnerUnitObject childUnit)
    {
        if (StatsOf(childUnit) is not { } stats)
            return;
        childUnit.UnitAttackDamage = stats.Attack;
        childUnit.UnitSkillValue = stats.Skill ?? childUnit.UnitSkillValue;
    }

    private float Multiplier(PartyStat stat) => 1 + Multipliers.Bonus(stat);

    private FollowerStats? StatsOf(OwnerUnitObject follower) =>
        follower.UnitData.UnitGrade == UnitGrade.Unique ? UniqueStats(follower) : AnimalStats(follower);

    /// <summary>
    /// Null for one with no level or no growth row, whose stats are its species' own affair. The party's bonuses reach
    /// only an animal the player owns: a lent one has the bare strength of its level.
    /// </summary>
    private FollowerStats? UniqueStats(OwnerUnitObject animal)
    {
        var data = animal.UnitData;
        var record = Profile.GetUniqueAnimal(data.UniqueID);
        if ((record?.Level ?? animal.RentedLevel) is not { } level || UniqueDataTable.Instance.GetData(data.UniqueID) is not { } growth)
            return null;
        var (attack, hp) = record is null ? (1f, 1f) : (UniqueIncreaseAttackDamage, UniqueIncreaseMaxHP);
        return new(
            (int)(attack * (data.AttackDamage + level * growth.AttackUpgradeValue)),
            (int)(hp * (data.BaseHP + level * growth.HPUpgradeValue)),
            growth.SkillValue + level * growth.SkillUpgradeValue);
    }

    private FollowerStats AnimalStats(OwnerUnitObject animal)
    {
        var data = animal.UnitData;
        var kind = PartyMultipliers.Of(data.UnitType);
        float attack = kind == PartyStat.None ? 0 : Multiplier(kind & PartyStat.AnyAttack);
        float hp = kind == PartyStat.None ? 0 : Multiplier(kind & PartyStat.AnyHP);
        int level = 0;
        if (animal.IsPermanent)
        {
            level = Profile.GetPermanentAnimal(data.UniqueID)?.Level ?? 0;
            attack += PermanentIncreaseAttackDamage;
            hp += PermanentIncreaseMaxHP;
        }
        return new(
            (int)(attack * (data.AttackDamage + level * data.LevelIncreaseAttackDamage)),
            (int)(hp * (data.BaseHP + level * data.LevelIncreaseHP)));
    }

    private readonly record struct FollowerStats(int Attack, int HP, float? Skill = null);
}
