/*
 * Holds the fixed text, chart position and boss badges of each stage, from which StageUI builds
 * its buttons and spreads. The badges carry a test instead of a state: StageUI runs it against the
 * profile on every redraw, so nothing here changes during play.
 */
namespace Thornkeep.Game;

/// <summary>What the stage book says of a stage.</summary>
/// <param name="Place">Where its button lies on the chart, from the centre.</param>
public sealed record StageChapter(int Number, string Name, string Description, Vector2 Place, params StageChapter.Boss[] Bosses)
{
    /// <summary>
    /// The order matters: StageUI uses the position in this list as the stage index for the profile
    /// and for entering a stage, and that index is one less than Number. Coral Sea is Number 4 at
    /// index 3. The first three chapters ask whether their whole stage is cleared, while the last
    /// two ask about each boss by itself.
    /// </summary>
    public static IReadOnlyList<StageChapter> All { get; } =
    [
        new(1, "Sunny Wilds", "Meadows, marsh and dunes. The Mammoth waits in the snows of the north.", new(-270, -200),
            new Boss("mammoth", profile => profile.IsFristClearStage(0))),
        new(2, "Deep Forest", "Old trees and giant insects. The Hercules beetle rules them all.", new(-260, 170),
            new Boss("hercules", profile => profile.IsFristClearStage(1))),
        new(3, "Dragon Canyon", "Ancient reptiles roam the rocks below the Red Dragon's lair.", new(0, -20),
            new Boss("reddragon", profile => profile.IsFristClearStage(2))),
        new(4, "Coral Sea", "From the beach to the deep and the ice. Three giants hunt here.", new(275, -195),
            new Boss("shark", profile => profile.IsKillWhiteShark),
            new Boss("octopus", profile => profile.IsKillOctopus),
            new Boss("bluewhale", profile => profile.IsKillBlueWhwale)),
        new(5, "Dark Realm", "Every foe returns, turned by the dark. Beat all six to face their master.", new(265, 200),
            new Boss("evilmammoth", profile => profile.IsClearLastMammoth),
            new Boss("evilhercules", profile => profile.IsClearLastHercules),
            new Boss("evilreddragon", profile => profile.IsClearLastRedDragon),
            new Boss("eviloctopus", profile => profile.IsClearLastOctopus),
            new Boss("evilshark", profile => profile.IsClearLastShark),
            new Boss("evilbluewhale", profile => profile.IsClearLastBluewhale),
            new Boss(Icons.Crown, profile => profile.IsClearLastBoss)),
    ];

    /// <summary>
    /// The name of the chart picture, such as stage-3 for Dragon Canyon.
    /// </summary>
    public string Picture => $"stage-{Number}";

    /// <summary>A badge that is grey and locked until its boss has fallen.</summary>
    public sealed record Boss(string Figure, Func<UserDataManager1, bool> IsBeaten);
}
