namespace Thornkeep.Game;

/// <summary>One cell of the dark realm's grid: its room, its doors, what lives there and how far the player has got with it.</summary>
public class RoomFieldInfo
{
    /// <summary>A group that also carries the span of tamings it was meant for.</summary>
    public record RoomAnimalSpawnInfo(int AnimalIndex, int Count, int StartTamingCount, int EndTamingCount)
        : AnimalSpawnInfo(AnimalIndex, Count);

    private int stageNumber;
    private int divCount = 5;

    public required string RoomPath { get; init; }

    /// <summary>Its leaders are twice as large and three times as strong.</summary>
    public bool IsBig { get; set; }

    /// <summary>Its enemies are quick and short-sighted.</summary>
    public bool IsRush { get; init; }

    public int AdsGemCount { get; set; }

    public int GemCount { get; init; }

    /// <summary>Cleared during this visit.</summary>
    public bool IsClear { get; set; }

    /// <summary>Cleared during this visit or an earlier one.</summary>
    public bool IsOpen { get; set; }

    public bool IsGem { get; init; }

    public bool IsHeal { get; init; }

    public bool IsBoss { get; init; }

    /// <summary>Holds the way into the last boss's lair.</summary>
    public bool IsLastBoss { get; init; }

    /// <summary>Cannot be left until it has been cleared once.</summary>
    public bool IsKill { get; set; } = true;

    public bool IsHome { get; init; }

    /// <summary>A leader and so many followers for each entry.</summary>
    public List<AnimalSpawnInfo> AnimalSpawnList { get; } = [];

    /// <summary>By <see cref="Door"/>.</summary>
    public bool[] IsDoorArray { get; } = new bool[Door.Count];

    public IEnumerable<int> Doors => Enumerable.Range(0, Door.Count).Where(dir => IsDoorArray[dir]);

    /// <summary>Which of the dark areas that the unit file lists it draws its species from.</summary>
    public int StageNumber => stageNumber;

    /// <summary>In a boss's room only.</summary>
    public int BossID => AnimalSpawnList[0].AnimalIndex;

    /// <summary>The unit id of one of an area's species, in the order that the unit file lists them.</summary>
    public static int SpeciesOf(int stage, int index) => RoomGrid.Species[stage][index];

    public RoomFieldInfo SetOpen(int dir)
    {
        IsDoorArray[dir] = true;
        return this;
    }

    public void SetOpen(bool left, bool top, bool right, bool bottom) => ((bool[])[left, top, right, bottom]).CopyTo(IsDoorArray, 0);

    public RoomFieldInfo SetStage(int stage)
    {
        stageNumber = stage;
        return this;
    }

    public RoomFieldInfo SetDivCount(int divCount)
    {
        this.divCount = divCount;
        return this;
    }

    /// <summary>Adds so many followers of each of the area's species, in whole groups.</summary>
    public RoomFieldInfo SetAnimal(int[] count)
    {
        foreach (var (index, followers) in count.Index())
        {
            SetRoomInfo(SpeciesOf(stageNumber, index), followers, divCount);
        }

        return this;
    }

    public void SetRoomInfo(int animalID, int count, int divCount) =>
        AnimalSpawnList.AddRange(Enumerable.Repeat(new AnimalSpawnInfo(animalID, divCount), count / divCount));
}
