namespace Thornkeep.Game;

/// <summary>A class of animal as the screens list it.</summary>
/// <param name="Code">Its short form in the description of a piece of equipment.</param>
public sealed record AnimalClass(UnitType Type, string Name, string Icon, string Code = "")
{
    /// <summary>The classes that the farm keeps and that equipment can serve.</summary>
    public static IReadOnlyList<AnimalClass> OfLand { get; } =
    [
        new(UnitType.Mammalia, "Mammals", Icons.Mammal, "MAM"),
        new(UnitType.Reptilia, "Reptiles", Icons.Reptile, "REP"),
        new(UnitType.Bug, "Bugs", Icons.Bug, "BUG"),
    ];

    public static IReadOnlyList<AnimalClass> All { get; } = [.. OfLand, new(UnitType.Fish, "Fish", Icons.Fish)];
}
