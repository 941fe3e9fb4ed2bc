namespace Thornkeep.Game;

/// <summary>How equipment measures against the ordinary animal of its level.</summary>
/// <param name="WeaponDps">The damage a second that a weapon adds, in such animals.</param>
/// <param name="ArmorHP">The HP that an armour adds, in such animals.</param>
/// <param name="UpgradeInKills">A first upgrade costs the gold of so many kills.</param>
/// <param name="PriceInFinishes">A piece costs the material of so many finished animals.</param>
/// <param name="Bonus">What a piece adds to its class of animal.</param>
internal sealed record GearBalance(
    float WeaponDps, float ArmorHP, float GainPerUpgrade, int MaxLevel, float UpgradeInKills, float UpgradeStepInKills,
    float PriceInFinishes, float PriceInFinishesPerLevel, float Bonus, float BonusPerLevel, float BonusPerUpgrade,
    Dictionary<string, GearBalance.Grip> Grips)
{
    private const int HitsPerSwing = 2;

    /// <summary>A piece's price shares are tenths; it may ask for fewer where animals to finish are scarce.</summary>
    private const int SharesInPrice = 10;

    public WeaponData Weapon(EquipmentCatalogue.Gear row, int order)
    {
        var grip = Grips.GetValueOrDefault(row.Grip)
            ?? throw new AssetException($"assets/{EquipmentCatalogue.File}: the grip \"{row.Grip}\" of {row.Name} does not exist.");
        var attack = Balance.Tidy(Balance.Shipped.At(row.Level).Dps * WeaponDps * grip.Interval / HitsPerSwing);
        var weapon = new WeaponData
        {
            UniqueID = row.UniqueID,
            GetName = row.Name,
            GetDsc = row.Description,
            AttackDamage = attack,
            AttackSpeed = grip.Interval,
            AttackRange = grip.Range,
        };
        return (WeaponData)Priced(weapon, row, order, attack);
    }

    public ArmorData Armor(EquipmentCatalogue.Gear row, int order)
    {
        var hp = Balance.Tidy(Balance.Shipped.At(row.Level).HP * ArmorHP);
        var armor = new ArmorData { UniqueID = row.UniqueID, GetName = row.Name, GetDsc = row.Description, AddHP = hp };
        return (ArmorData)Priced(armor, row, order, hp);
    }

    public AccessaryData Accessary(EquipmentCatalogue.Mask row, int order) => new()
    {
        UniqueID = row.UniqueID,
        GetName = row.Name,
        GetDsc = row.Description,
        Order = order,
        TemplateObject = row.Effect is null ? null : EquipmentDataTable.EffectTemplate(row.Effect, row.IsAttack, row.IsHP),
        IncreaseValue = row.IncreaseValue,
        IncreaseUpgradeSkillValue = row.IncreaseUpgradeSkillValue,
        AnimalLayer = row.AnimalLayer,
        MaxLevel = MaxLevel,
        GachyaRatio = row.GachyaRatio,
        IsHasGacha = row.IsHasGacha,
    };

    private UpgradeEquipmentData Priced(UpgradeEquipmentData piece, EquipmentCatalogue.Gear row, int order, int strength)
    {
        var point = Balance.Shipped.At(row.Level);
        var price = point.Material * (PriceInFinishes + PriceInFinishesPerLevel * row.Level);
        int Share(int material) => row.PriceShares is { } shares ? Balance.Tidy(price * shares[material] / SharesInPrice) : 0;

        return piece with
        {
            Order = order,
            TemplateObject = EquipmentDataTable.DefaultEquipmentTemplate,
            UpgradeGold = Balance.Tidy(point.Gold * UpgradeInKills),
            IncreaseUpgradeGold = Balance.Tidy(point.Gold * UpgradeStepInKills),
            IncreaseUpgradeValue = Math.Max(1, Balance.Tidy(strength * GainPerUpgrade)),
            IncreaseValue = MathF.Round(Bonus + BonusPerLevel * row.Level, 2),
            IncreaseUpgradeSkillValue = BonusPerUpgrade,
            AnimalLayer = (int)row.Serves,
            MaxLevel = MaxLevel,
            PriceMam = Share(0),
            PriceRep = Share(1),
            PriceBug = Share(2),
        };
    }

    /// <summary>The pace and reach of a kind of weapon.</summary>
    public sealed record Grip(float Interval, float Range);
}
