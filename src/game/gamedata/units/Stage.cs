namespace Thornkeep.Game;

/// <summary>
/// A stage's wild species, as the unit file states them once. Ids that a profile stores (seals, quests) were numbered by
/// position for the species of <see cref="Numbered"/>; any other species of the stage takes its numbers from its own id.
/// </summary>
/// <param name="Ids">The first and last id that the stage's species may take.</param>
/// <param name="Numbered">The first and last of the species numbered by their place in the table: every id between is a row, in order.</param>
/// <param name="Dark">Whether it lies in the dark, where nothing sleeps at night.</param>
public sealed record Stage(int[] Ids, int[] Numbered, bool Dark = false)
{
    public int First => Ids[0];

    public int Last => Ids[1];

    /// <summary>The runs of field species, first and last, whose permanent animals count towards exploration.</summary>
    public int[][] Field { get; init; } = [];

    /// <summary>The runs of mid bosses and bosses that count towards exploration.</summary>
    public int[][] Bosses { get; init; } = [];

    /// <summary>The first and last of the species that a trader may sell.</summary>
    public int[] Traded { get; init; } = [];

    /// <summary>The first and last of the species whose packs come, now and then, in place of a night's second pack.</summary>
    public int[] NightElites { get; init; } = [];

    /// <summary>
    /// The dark stage's areas, each with its species in the order that a room's counts name them. A room draws from the area
    /// that its cell names, so a species listed here comes wherever a room gives it a count.
    /// </summary>
    public int[][] Areas { get; init; } = [];

    public bool Holds(int species) => species >= First && species <= Last;

    public bool IsNumbered(int species) => species >= Numbered[0] && species <= Numbered[1];

    /// <summary>The permanent animals of a list of runs, both ends included.</summary>
    public static int[] Owned(int[][] runs) =>
        [.. runs.SelectMany(run => Enumerable.Range(run[0] + UnitIds.ObtainedOffset, run[1] - run[0] + 1))];
}
