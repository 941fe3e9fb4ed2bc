namespace Thornkeep.Game;

/// <summary>The numbers by which pop-ups and pickups name what was won.</summary>
public static class MoneyKind
{
    public const int Gold = 0, Diamond = 1, Mammal = 2, Reptile = 3, Bug = 4, GoldChest = 5, SilverChest = 6, CopperChest = 7;

    private static readonly string[] Pictures =
    [
        Icons.Gold, Icons.Diamond, Icons.MammalMaterial, Icons.ReptileMaterial, Icons.BugMaterial,
        Icons.GoldChest, Icons.SilverChest, Icons.WoodChest,
    ];

    /// <summary>Null for a number that names nothing.</summary>
    public static string? IconOf(int kind) => Pictures.ElementAtOrDefault(kind);
}
