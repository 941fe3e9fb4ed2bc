namespace Thornkeep.Game;

/// <summary>The tower's time limit, its one layout of waves, and what each floor's box holds on a first and a later win.</summary>
public sealed record TowerRules(
    float GameTime,
    NecroFloorInfo floor1NecroInfo,
    int[] firstClearRewardDiaValueArray,
    int[] firstClearRewardGoldValueArray,
    int[] rewardDiaValueArray,
    int[] rewardGoldValueArray)
{
    public static TowerRules Load() => Assets.ReadJson<TowerRules>("tables/tower.json");
}

/// <summary>Three levels. Each has waves to pick from, and a number of further summons after its first.</summary>
public sealed record NecroFloorInfo(
    NecroWaveInfo[] NecroWaveInfo1, int spawnCount1,
    NecroWaveInfo[] NecroWaveInfo2, int spawnCount2,
    NecroWaveInfo[] NecroWaveInfo3, int spawnCount3)
{
    public const int LastLevel = 2;

    public (NecroWaveInfo[] Waves, int FurtherSummons) Level(int level) => level switch
    {
        0 => (NecroWaveInfo1, spawnCount1),
        1 => (NecroWaveInfo2, spawnCount2),
        _ => (NecroWaveInfo3, spawnCount3),
    };
}

/// <summary>The groups of one summon, in calling order.</summary>
public sealed record NecroWaveInfo(NecroSpawnInfo[] NecroSpawnInfoList);

/// <summary>A leader with <paramref name="Count"/> followers, named by its unit id on the first floor.</summary>
public sealed record NecroSpawnInfo(int AnimalIndex, int Count, int SpawnPosIndex, float Delay) : AnimalSpawnInfo(AnimalIndex, Count);
