namespace Thornkeep.Game;

/// <summary>One of the three materials, with the means to count and credit it.</summary>
/// <param name="Kind">Its <see cref="MoneyKind"/>.</param>
public sealed record AnimalMaterial(int Kind, string Icon, Func<int> Held, Action<int> Add)
{
    public static readonly AnimalMaterial Mammal =
        new(MoneyKind.Mammal, Icons.MammalMaterial, () => Profile.UserMamMaterial, amount => Profile.AddMam(amount));

    public static readonly AnimalMaterial Reptile =
        new(MoneyKind.Reptile, Icons.ReptileMaterial, () => Profile.UserRepMaterial, amount => Profile.AddRep(amount));

    public static readonly AnimalMaterial Bug =
        new(MoneyKind.Bug, Icons.BugMaterial, () => Profile.UserBugMaterial, amount => Profile.AddBug(amount));

    /// <summary>The material that a class of animal leaves, if any.</summary>
    public static AnimalMaterial? Of(UnitType type) => type switch
    {
        UnitType.Mammalia => Mammal,
        UnitType.Reptilia => Reptile,
        UnitType.Bug => Bug,
        _ => null,
    };
}
