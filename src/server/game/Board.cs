namespace Thornkeep.Server;

/// <summary>One ranking: how it scores an account, and the scores of its computer rivals, best first.</summary>
internal sealed record Board(string Title, string Path, FormattableString Scores, int[] RivalScores)
{
    public static readonly Board[] All =
    [
        new("Tower climbing integral", "/Api/Ranking/Tower",
            $"SELECT id, name, SUM(100 * (floor + 1)) FROM accounts JOIN tower_floors ON account = id GROUP BY id",
            [1000, 900, 600, 600, 300, 100]),
        new("Kill monsters", "/Api/Ranking/Kill", $"SELECT id, name, kills FROM accounts", [12000, 5200, 1900, 640, 150, 8]),
        new("Open the treasure chest", "/Api/Ranking/Box", $"SELECT id, name, chests FROM accounts", [120, 64, 35, 18, 7, 2]),
    ];

    /// <summary>The prize for each band of places, the same on every board.</summary>
    public static readonly (string Title, int LastPlace, Prize Prize)[] Bands =
    [
        ("1", 1, new Prize(30000, 200, 100, 100, 100)),
        ("2-3", 3, new Prize(20000, 120, 60, 60, 60)),
        ("4-5", 5, new Prize(12000, 80, 40, 40, 40)),
        ("6-10", 10, new Prize(8000, 50, 20, 20, 20)),
        ("11-20", 20, new Prize(5000, 30, 10, 10, 10)),
        ("21-50", 50, new Prize(3000, 20)),
        ("51-100", 100, new Prize(2000, 10)),
        ("101+", int.MaxValue, new Prize(1000)),
    ];
}
