namespace Thornkeep.Server;

/// <summary>One of the nine computer druids of an arena level; a higher seat is stronger.</summary>
internal sealed record Rival(int Id, int Seat, string Name, int Hat, int Clothes, int Arms, int Power);

/// <summary>The computer players that fill the boards and the arena. Their names say what they are.</summary>
internal static class Rivals
{
    public const int PerLevel = 9;

    // From below the party that unlocks the arena to just below the best party at the arena's level cap.
    private const double WeakestPower = 20_000;
    private const double StrongestPower = 15_000_000;

    private static readonly string[] Names =
        ["Alder", "Bramble", "Clover", "Dogwood", "Elder", "Fern", "Gorse", "Hazel", "Ivy", "Juniper", "Larch", "Myrtle", "Nettle"];

    // In the order that a player comes by them.
    private static readonly int[] Weapons =
        [10002, 10010, 10003, 10011, 10004, 10005, 10006, 10012, 10013, 10007, 10008, 10014, 10009, 10016, 10018, 10019];

    private static readonly int[] Armours =
        [10102, 10110, 10103, 10111, 10104, 10105, 10106, 10112, 10113, 10107, 10108, 10114, 10109, 10116, 10118, 10119];

    private static readonly int[] Masks = [.. Enumerable.Range(10201, 23)];

    public static string Name(int number) => $"{Names[number % Names.Length]} (CPU)";

    public static IEnumerable<Rival> Of(int level) => Enumerable.Range(0, PerLevel).Select(seat =>
    {
        var rung = (level - 1) * PerLevel + seat;
        var progress = rung / (Arena.TopLevel * PerLevel - 1.0);
        var power = (int)(WeakestPower * Math.Pow(StrongestPower / WeakestPower, progress));
        var hat = Masks[rung % Masks.Length];
        return new Rival(rung + 1, seat, Name(rung), hat, Gear(Armours, level, seat), Gear(Weapons, level, seat), power);
    });

    private static int Gear(int[] ladder, int level, int seat) => ladder[Math.Min(level - 1 + seat * 3 / 4, ladder.Length - 1)];
}
