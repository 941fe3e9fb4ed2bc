namespace Thornkeep.Game;

/// <summary>Which of the six area bosses have fallen. The profile remembers for good, the stage for one visit.</summary>
public interface IAreaBossRecord
{
    bool IsClearLastMammoth { get; set; }

    bool IsClearLastHercules { get; set; }

    bool IsClearLastRedDragon { get; set; }

    bool IsClearLastShark { get; set; }

    bool IsClearLastOctopus { get; set; }

    bool IsClearLastBluewhale { get; set; }
}

/// <summary>The dark realm's six area bosses, and their flags by unit id.</summary>
public static class AreaBosses
{
    private static readonly OrderedDictionary<int, (Func<IAreaBossRecord, bool> Read, Action<IAreaBossRecord> Mark)> Flags = new()
    {
        [UnitIds.EvilMammoth] = (record => record.IsClearLastMammoth, record => record.IsClearLastMammoth = true),
        [UnitIds.EvilHercules] = (record => record.IsClearLastHercules, record => record.IsClearLastHercules = true),
        [UnitIds.EvilRedDragon] = (record => record.IsClearLastRedDragon, record => record.IsClearLastRedDragon = true),
        [UnitIds.EvilShark] = (record => record.IsClearLastShark, record => record.IsClearLastShark = true),
        [UnitIds.EvilOctopus] = (record => record.IsClearLastOctopus, record => record.IsClearLastOctopus = true),
        [UnitIds.EvilBluewhale] = (record => record.IsClearLastBluewhale, record => record.IsClearLastBluewhale = true),
    };

    public static IReadOnlyList<int> Ids => Flags.Keys;

    public static bool HasDefeated(this IAreaBossRecord record, int bossID) =>
        Flags.TryGetValue(bossID, out var flag) && flag.Read(record);

    public static void MarkDefeated(this IAreaBossRecord record, int bossID) => Flags[bossID].Mark(record);

    public static string PictureOf(int bossID) => Units[bossID].FigureName;

    /// <summary>Notes a boss's death in the profile and in the running stage, unless it was the player's pet.</summary>
    public static void RecordDeath(UnitObject boss, int bossID)
    {
        if (boss.IsPermanent)
        {
            return;
        }

        Profile.MarkDefeated(bossID);
        Profile.SaveData();
        Stage5GameManager.MyInstance?.MarkDefeated(bossID);
    }
}
