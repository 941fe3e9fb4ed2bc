namespace Thornkeep.Game;

/// <summary>The dark realm's nine by nine cells, as laid out in <c>assets/maps/dark/grid.json</c>.</summary>
public static class RoomGrid
{
    public const int Side = 9;

    public static readonly (int X, int Y) Home = (4, 8), CaveEntrance = (3, 0);

    private const int GemsInAGemRoom = 10;

    private enum Trait
    {
        Home,
        Rush,
        Gem,
        Well,
        LastBoss,
    }

    /// <summary>Every cell, row by row from the top.</summary>
    public static IEnumerable<(int X, int Y)> Cells => Enumerable.Range(0, Side * Side).Select(index => (index % Side, index / Side));

    /// <summary>The number by which the profile knows a cell.</summary>
    public static int IndexOf(int x, int y) => x + Side * y;

    /// <summary>A fresh grid, indexed [y, x], in which the cells that the profile has cleared are open.</summary>
    public static RoomFieldInfo[,] Create(UserDataManager1 profile)
    {
        var rows = Assets.ReadJson<Cell[][]>("maps/dark/grid.json");
        var grid = new RoomFieldInfo[Side, Side];
        foreach (var (x, y) in Cells)
        {
            grid[y, x] = rows[y][x].ToInfo();
            grid[y, x].IsOpen = profile.GetStage5Map(IndexOf(x, y));
        }

        return grid;
    }

    private sealed record Cell(string Room, string Doors)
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
