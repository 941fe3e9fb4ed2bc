namespace Thornkeep.Game;

public enum EquipmentType { Weapon, Armor, Accessary }

/// <summary>What every piece of equipment has. The table owns the records and everyone else only reads them.</summary>
public abstract record EquipmentData
{
    public required int UniqueID { get; init; }

    public abstract EquipmentType Type { get; }

    /// <summary>The key of its name.</summary>
    public required string GetName { get; init; }

    /// <summary>The key of its description, in which {0} stands for the effect in percent.</summary>
    public required string GetDsc { get; init; }

    /// <summary>Its place among the pieces of its kind in the inventory, from 0.</summary>
    public int Order { get; init; }

    /// <summary>The object, with the piece's effect on it, that the druid carries while wearing it.</summary>
    public Template? TemplateObject { get; init; }

    /// <summary>Costumes are found by id, but are listed neither in the inventory's tabs nor in the draw.</summary>
    public bool IsCostume => UniqueID > EquipmentDataTable.LastListedId;

    public string Name => LocalizingDataManager.Instance.GetText(GetName);

    public string Description => LocalizingDataManager.Instance.GetText(GetDsc);

    public Sprite IconSprite => Sprite.Named($"equip-{UniqueID}");

    public Sprite EquipSprite => IconSprite;
}

/// <summary>A piece's prices, its upgrades and the strength of its effect. Each "Increase" is what one more level adds.</summary>
public abstract record UpgradeEquipmentData : EquipmentData
{
    public int UpgradeGold { get; init; }
    public int IncreaseUpgradeGold { get; init; }

    /// <summary>The attack or HP that a level adds.</summary>
    public int IncreaseUpgradeValue { get; init; }

    /// <summary>The effect at level 0, as a fraction.</summary>
    public float IncreaseValue { get; init; }

    public float IncreaseUpgradeSkillValue { get; init; }

    /// <summary>The animal classes that the effect serves, as <see cref="UnitType"/> bits.</summary>
    public int AnimalLayer { get; init; }

    /// <summary>The highest level, counted from 1 as the screens show it.</summary>
    public int MaxLevel { get; init; }

    // Upgrades take only gold, so these stay 0.
    public int UpgradeMam { get; init; }
    public int UpgradeRep { get; init; }
    public int UpgradeBug { get; init; }
    public int IncreaseUpgradeMam { get; init; }
    public int IncreaseUpgradeRep { get; init; }
    public int IncreaseUpgradeBug { get; init; }

    // The price in materials. A piece with none cannot be bought in the inventory.
    public int PriceMam { get; init; }
    public int PriceRep { get; init; }
    public int PriceBug { get; init; }

    public float EffectAt(int level) => IncreaseValue + IncreaseUpgradeSkillValue * level;

    /// <summary>The gold that the step up from that level costs.</summary>
    public int UpgradeGoldAt(int level) => UpgradeGold + IncreaseUpgradeGold * level;
}

/// <summary>A weapon: it sets the druid's pace and reach, and adds to the attack.</summary>
public sealed record WeaponData : UpgradeEquipmentData
{
    public override EquipmentType Type => EquipmentType.Weapon;

    public int AttackDamage { get; init; }

    /// <summary>Seconds between two swings.</summary>
    public float AttackSpeed { get; init; }

    public float AttackRange { get; init; }

    public int AttackAt(int level) => AttackDamage + IncreaseUpgradeValue * level;
}

/// <summary>An armour: it adds to the druid's HP and strengthens one class of animal.</summary>
public sealed record ArmorData : UpgradeEquipmentData
{
    public override EquipmentType Type => EquipmentType.Armor;

    public int AddHP { get; init; }

    public int HPAt(int level) => AddHP + IncreaseUpgradeValue * level;
}

/// <summary>A mask: won in the draw, and upgraded with copies of itself.</summary>
public sealed record AccessaryData : UpgradeEquipmentData
{
    public override EquipmentType Type => EquipmentType.Accessary;

    public int UpgradeCount { get; init; } = 1;
    public int IncreaseUpgradeCount { get; init; } = 1;

    /// <summary>Its weight in the draw.</summary>
    public float GachyaRatio { get; init; }

    /// <summary>It can be drawn only by a player who already owns one.</summary>
    public bool IsHasGacha { get; init; }

    /// <summary>The copies that the step up from that level uses.</summary>
    public int CopiesAt(int level) => UpgradeCount + IncreaseUpgradeCount * level;
}
