namespace Thornkeep.Game;

/// <summary>What a pack, a prize or a mail holds. Screens show and grant the same bundle, so the two cannot differ.</summary>
public sealed record RewardBundle(int Gold = 0, int Diamonds = 0, int Mammal = 0, int Reptile = 0, int Bug = 0)
{
    public static readonly RewardBundle Nothing = new();

    public int Weapon { get; init; }

    public int Armor { get; init; }

    public int Accessary { get; init; }

    /// <summary>The picture and amount of everything in it, gear first. Gear is not counted: its amount is 0.</summary>
    public IEnumerable<(string Picture, int Amount)> Items =>
        new[] { Weapon, Armor, Accessary }.Where(id => id != 0).Select(id => ($"equip-{id}", 0)).Concat(
            new[] { Gold, Diamonds, Mammal, Reptile, Bug }
                .Select((amount, kind) => (Picture: MoneyKind.IconOf(kind)!, Amount: amount))
                .Where(item => item.Amount > 0));

    public static RewardBundle OfMaterials(int each) => new(Mammal: each, Reptile: each, Bug: each);

    /// <param name="amounts">Mammal, reptile and bug material.</param>
    public static RewardBundle OfMaterials(IReadOnlyList<int> amounts) => new(Mammal: amounts[0], Reptile: amounts[1], Bug: amounts[2]);

    /// <summary>Runs a grant, and reports to the game server the currency that it really brought, where a reason is given.</summary>
    public static void Reporting(Action grant, int? goldReason = null, int? diamondReason = null)
    {
        var (gold, diamonds) = (Profile.UserGold, Profile.UserJewel);
        grant();
        if (diamondReason is { } forDiamonds)
            GameSever.instance?.Record_Diamond(Profile.UserJewel - diamonds, forDiamonds);
        if (goldReason is { } forGold)
            GameSever.instance?.Record_Gold(Profile.UserGold - gold, forGold);
    }

    /// <summary>Adds it all to the profile.</summary>
    public void Grant(int? goldReason = null, int? diamondReason = null) => Reporting(AddToProfile, goldReason, diamondReason);

    private void AddToProfile()
    {
        if (Weapon != 0) Profile.AddWeapon(Weapon);
        if (Armor != 0) Profile.AddArmor(Armor);
        if (Accessary != 0) Profile.AddAccessary(Accessary);
        if (Gold > 0) Profile.AddGold(Gold);
        if (Diamonds > 0) Profile.AddJewel(Diamonds);
        if (Mammal > 0) Profile.AddMam(Mammal);
        if (Reptile > 0) Profile.AddRep(Reptile);
        if (Bug > 0) Profile.AddBug(Bug);
    }
}
