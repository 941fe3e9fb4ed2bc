namespace Thornkeep.Server;

/// <summary>The diamonds that the arena pays each day, by level and band of places.</summary>
internal static class ArenaPrizes
{
    // The game picks the line to write a prize on by these exact titles.
    private static readonly (string Title, int LastPlace, int DiamondsPerLevel)[] Bands =
        [("第1—3名", 3, 10), ("第4—7名", 7, 6), ("第8—10名", 10, 3)];

    public static IEnumerable<object> Table =>
        from level in Enumerable.Range(1, Arena.TopLevel)
        from band in Bands
        select new { level, type = band.Title, number = band.DiamondsPerLevel * level };

    public static Prize For(int level, int place) => new(Diamonds: Bands.First(band => place <= band.LastPlace).DiamondsPerLevel * level);
}
