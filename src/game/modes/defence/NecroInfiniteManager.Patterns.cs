using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Game;

// What a wave is made of, and how strong it is.
public sealed partial class NecroInfiniteManager
{
    /// <summary>The nominal size of a wave.</summary>
    public const int unitSpawnCount = 111;

    /// <summary>Added to an id in a wave's queue, for a larger unit of that kind.</summary>
    public const int MiddleOffset = 1000, HugeOffset = 2000;

    private const int WavesPerPattern = 3;
    private const int WavesPerLoop = 75;
    private const int LoopAttack = 7900, LoopHP = 180000;
    private const int TameableSetSize = 8;

    private static readonly int[] middleCountArray = [6, 12, 18], hugeCountArray = [0, 1, 3];

    /// <summary>Five rows of three: a row for each of five patterns in turn.</summary>
    private static readonly int[] tamingAnimalArray =
    [
        Hog, BlackBull, Rhino,
        Rhino, Hog, HornBull,
        Hyena, HornBull, Triceratops,
        Hippo, Hyena, Triceratops,
        Hippo, Stego, Pachycephalo,
    ];

    public static IReadOnlyList<AnimalSpawnInfo[]> wavePatternList { get; } = SettingTable();

    /// <summary>The row that the wave's tameable animals, beetles and towers take their strength from.</summary>
    public UnitData StartUnit => Units[GetStartUniqueID()];

    public int GetStartIndex() => Math.Min(4, CurrentLevel / WavesPerPattern);

    public int GetStartUniqueID() => wavePatternList[GetStartIndex()][GetStartIndex()].AnimalIndex;

    public int GetLoopATK() => LoopCount * LoopAttack;

    public int GetLoopHP() => LoopCount * LoopHP;

    /// <summary>The wave's ids in order: draws from the pattern, with bursts of larger units and tameable animals among them.</summary>
    public Queue<int> GetSpawnQueue(IReadOnlyList<AnimalSpawnInfo> animalPatternList, int count)
    {
        int[] weights = [.. animalPatternList.Select(entry => entry.Count)];
        int last = GetStartIndex(), first = Math.Max(0, last - 2);
        int middles = middleCountArray[CurrentLevel % WavesPerPattern], huges = hugeCountArray[CurrentLevel % WavesPerPattern];
        int hugeAt = count - Rng.Range(35, 56);
        (int earlyAt, int early) = (Rng.Range(20, 30), Rng.Range(0, 100) < 31 ? TameableSetSize : 0);
        (int lateAt, int late) = (Rng.Range(60, 70), Rng.Range(0, 100) < 11 ? TameableSetSize : 0);

        var queue = new Queue<int>(count);
        for (int k = 0; k < count - middles - huges - early - late; k++)
        {
            if (count - k is 80 or 55 or 30)
                Enqueue(middles / 3, () => animalPatternList[MyHelper.GetRatioIndex(weights, first, last)].AnimalIndex + MiddleOffset);
            if (k == hugeAt)
                Enqueue(huges, () => animalPatternList[last].AnimalIndex + HugeOffset);
            if (k == earlyAt)
                Enqueue(early, () => Tameable(columnShift: 1));
            if (k == lateAt)
                Enqueue(late, () => Tameable(columnShift: 2));
            queue.Enqueue(animalPatternList[MyHelper.GetRatioIndex(weights)].AnimalIndex);
        }
        return queue;

        void Enqueue(int times, Func<int> id)
        {
            for (int i = 0; i < times; i++)
                queue.Enqueue(id());
        }
    }

    /// <summary>A window of weights that slides along the zombies, opening at the start and closing at the end.</summary>
    private static AnimalSpawnInfo[][] SettingTable()
    {
        int[][] opening =
        [
            [31, 25, 19, 15, 10],
            [17, 31, 19, 15, 11, 7],
            [11, 16, 25, 18, 14, 10, 6],
            [5, 10, 15, 25, 18, 13, 9, 5],
        ];
        int[] full = [5, 9, 13, 17, 25, 15, 10, 5, 1];
        return
        [
            .. opening.Select(weights => Pattern(ZombieMouse, weights)),
            .. Enumerable.Range(ZombieMouse, 17).Select(firstID => Pattern(firstID, full)),
            .. opening.Reverse().Select(weights => Pattern(ZombieTRex + 1 - weights.Length, weights.Reverse())),
        ];

        static AnimalSpawnInfo[] Pattern(int firstID, IEnumerable<int> weights) =>
            [.. weights.Select((weight, index) => new AnimalSpawnInfo(firstID + index, weight))];
    }

    private int Tameable(int columnShift)
    {
        int place = CurrentLevel % tamingAnimalArray.Length;
        return tamingAnimalArray[place - place % WavesPerPattern + (place + columnShift) % WavesPerPattern];
    }

    /// <summary>Has the wave's figures read while its banner shows.</summary>
    private void PreloadWave()
    {
        var zombies = wavePatternList[CurrentLevel / WavesPerPattern].Select(entry => entry.AnimalIndex);
        foreach (int id in zombies.Concat(Enumerable.Range(0, WavesPerPattern).Select(Tameable)).Append(FireDungBeetle))
            Preload.Figure(UnitDataTable.Instance[id].FigureName);
    }

    private void GiveWaveStats(UnitObject unit)
    {
        unit.UnitAttackDamage = StartUnit.AttackDamage + GetLoopATK();
        unit.UnitHP = unit.UnitMaxHP = StartUnit.BaseHP + GetLoopHP();
    }

    /// <summary>Multiplies a unit's strength, and adds the loop's bonus to the result.</summary>
    private void Strengthen(UnitObject unit, int hp, float attack)
    {
        unit.UnitHP = unit.UnitMaxHP = unit.UnitMaxHP * hp + GetLoopHP();
        unit.UnitAttackDamage = (int)(unit.UnitAttackDamage * attack) + GetLoopATK();
    }
}
