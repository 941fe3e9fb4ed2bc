namespace Thornkeep.Game;

/// <summary>The file of equipment rows, each list in the inventory's order.</summary>
internal sealed record EquipmentCatalogue(
    List<EquipmentCatalogue.Gear> Weapons, List<EquipmentCatalogue.Gear> Armors, List<EquipmentCatalogue.Mask> Accessaries)
{
    public const string File = "tables/equipment.json";

    private static readonly Lazy<EquipmentCatalogue> Loaded = new(() => Assets.ReadJson<EquipmentCatalogue>(File));

    public static EquipmentCatalogue Shipped => Loaded.Value;

    /// <summary>A weapon or an armour, whose numbers follow from its level on the <see cref="Balance"/> curve.</summary>
    /// <param name="Serves">The class of animal that it strengthens.</param>
    /// <param name="PriceShares">Mammal, reptile and bug material, in tenths of its level's price; null for a gift or a shop's piece.</param>
    public sealed record Gear(
        int UniqueID, string Name, string Description, float Level = 0, UnitType Serves = UnitType.None, string Grip = "light",
        int[]? PriceShares = null);

    /// <summary>A mask, with the name of the class that carries out its effect.</summary>
    public sealed record Mask(
        int UniqueID, string Name, string Description, string? Effect = null, float IncreaseValue = 0,
        float IncreaseUpgradeSkillValue = 0, float GachyaRatio = 0, bool IsHasGacha = false, int AnimalLayer = 0,
        bool IsAttack = true, bool IsHP = true);
}
