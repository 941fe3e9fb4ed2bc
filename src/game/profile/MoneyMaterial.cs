namespace Thornkeep.Game;

/// <summary>A price or a reward in all five currencies.</summary>
public sealed class MoneyMaterial
{
    public int GoldValue { get; set; }
    public int JewelValue { get; set; }
    public int MamValue { get; set; }
    public int RepValue { get; set; }
    public int BugValue { get; set; }

    /// <summary>The amounts above zero, as in "GOLD+30,BUG+2".</summary>
    public string GetString()
    {
        (string Tag, int Value)[] amounts =
            [("GOLD+", GoldValue), ("GEM+", JewelValue), ("MAM+", MamValue), ("REP+", RepValue), ("BUG+", BugValue)];
        return string.Join(',', amounts.Where(amount => amount.Value > 0).Select(amount => amount.Tag + amount.Value));
    }
}
