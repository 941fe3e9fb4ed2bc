namespace Thornkeep.Game;

/// <summary>The dark realm's nine by nine cells, as laid out in <c>assets/maps/dark/grid.json</c>.</summary>
public static class RoomGrid
{
    public const int Side = 9;

    /// <summary>The dark realm's place among the stages of the unit file.</summary>
    public const int StageIndex = 4;

    public const string File = "maps/dark/grid.json";

    public static readonly (int X, int Y) Home = (4, 8), CaveEntrance = (3, 0);

    private const int GemsInAGemRoom = 10;

    internal enum Trait
    {
        Home,
        Rush,
        Gem,
        Well,
        LastBoss,
    }

    /// <summary>Every cell, row by row from the top.</summary>
    public static IEnumerable<(int X, int Y)> Cells => Enumerable.Range(0, Side * Side).Select(index => (index % Side, index / Side));

    /// <summary>Each area's species, as the unit file lists them; a cell's <c>stage</c> picks one.</summary>
    public static int[][] Species => Units.Stages[StageIndex].Areas;

    /// <summary>The number by which the profile knows a cell.</summary>
    public static int IndexOf(int x, int y) => x + Side * y;

    /// <summary>A fresh grid, indexed [y, x], in which the cells that the profile has cleared are open.</summary>
    public static RoomFieldInfo[,] Create(UserDataManager1 profile)
    {
        var rows = Assets.ReadJson<Cell[][]>(File);
        if (FaultsOf(rows, Species).ToList() is { Count: > 0 } faults)
            throw new AssetException(string.Join("\n", faults));
        var grid = new RoomFieldInfo[Side, Side];
        foreach (var (x, y) in Cells)
        {
            grid[y, x] = rows[y][x].ToInfo();
            grid[y, x].IsOpen = profile.GetStage5Map(IndexOf(x, y));
        }

        return grid;
    }

    /// <summary>The cells that bring packs, row by row from the top, each with its room and the area whose species it draws.</summary>
    public static IEnumerable<(int X, int Y, string Room, int Area)> PackCells =>
        Assets.ReadJson<Cell[][]>(File).SelectMany((row, y) => row.Select((cell, x) => (x, y, cell)))
            .Where(found => found.cell is { Boss: null, Counts.Length: > 0 })
            .Select(found => (found.x, found.y, found.cell.Room, found.cell.Stage));

    /// <summary>
    /// Whatever in a layout would spawn what no area lists, or leave a listed species out of every room, each naming its cell
    /// or species. A layout with any is refused.
    /// </summary>
    internal static IEnumerable<string> FaultsOf(Cell[][] rows, int[][] areas)
    {
        var cells = rows.SelectMany((row, y) => row.Select((cell, x) => (Cell: cell, At: $"The cell ({x}, {y}) in {File}")))
            .Where(cell => cell.Cell.Counts.Length > 0).ToList();
        foreach (var (cell, at) in cells)
        {
            if (cell.Stage < 0 || cell.Stage >= areas.Length)
                yield return $"{at} draws from area {cell.Stage}, where the unit file lists areas 0 to {areas.Length - 1}.";
            else if (cell.Counts.Length > areas[cell.Stage].Length)
                yield return $"{at} has {cell.Counts.Length} counts, where area {cell.Stage} lists {areas[cell.Stage].Length} species.";
        }

        var spawned = cells.Where(cell => cell.Cell.Stage >= 0 && cell.Cell.Stage < areas.Length)
            .SelectMany(cell => cell.Cell.Counts.Index().Where(count => count.Item >= cell.Cell.GroupSize).Select(count => (cell.Cell.Stage, count.Index)))
            .ToHashSet();
        foreach (var (area, listed) in areas.Index())
        {
            foreach (var (index, id) in listed.Index().Where(species => !spawned.Contains((area, species.Index))))
                yield return $"Area {area}'s species {id} (its number {index}) comes in no room of {File}: no cell of the area gives it a count of a whole group.";
        }
    }

    internal sealed record Cell(string Room, string Doors)
    {
        public int Stage { get; init; }

        public int[] Counts { get; init; } = [];

        public int GroupSize { get; init; } = 5;

        public int? Boss { get; init; }

        public Trait[] Traits { get; init; } = [];

        public RoomFieldInfo ToInfo()
        {
            var info = new RoomFieldInfo
            {
                RoomPath = Room,
                IsHome = Traits.Contains(Trait.Home),
                IsRush = Traits.Contains(Trait.Rush),
                IsGem = Traits.Contains(Trait.Gem),
                IsHeal = Traits.Contains(Trait.Well),
                IsLastBoss = Traits.Contains(Trait.LastBoss),
                IsBoss = Boss is not null,
                GemCount = Traits.Contains(Trait.Gem) ? GemsInAGemRoom : 1,
            };
            foreach (var letter in Doors)
            {
                info.SetOpen(Door.Letters.IndexOf(letter));
            }

            if (Boss is { } id)
            {
                info.AnimalSpawnList.Add(new AnimalSpawnInfo(id, 0));
            }

            return info.SetStage(Stage).SetDivCount(GroupSize).SetAnimal(Counts);
        }
    }
}
