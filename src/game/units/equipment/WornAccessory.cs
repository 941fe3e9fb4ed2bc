namespace Thornkeep.Game;

/// <summary>The strength of the accessory that the druid wears, read when it acts so that an upgrade counts at once.</summary>
public static class WornAccessory
{
    /// <summary>Its effect value at its present level; 0 when none is worn.</summary>
    public static float Value =>
        EquipmentDataTable.Instance.GetAccessaryData(Profile.EquipAccessaryID) is { } data
            ? EquipmentObject.ValueOf(data)
            : 0;

    public static bool IsWorn => Profile.EquipAccessaryID > 0;

    /// <summary>Rolls its value as a chance.</summary>
    public static bool Triggers() => IsWorn && Chance.Fraction(Value);
}
