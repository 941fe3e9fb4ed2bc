/*
 * Records progress in maps, lists and counters of the player's profile and answers questions about
 * it; a stage, cell or landmark with no entry reads as false. Some setters write the profile out
 * through SaveData at once, while others change memory only, so check which kind a setter is
 * before relying on its value after a restart. Fog layers go to the preferences under keys of
 * their own, and finished tower climbs are also sent to the server.
 */
namespace Thornkeep.Game;

// Progress through the stages and the tower, and the event counters.
public sealed partial class UserDataManager1
{
    /// <summary>The two kinds of <see cref="RecordPataTime"/>.</summary>
    public const int ClimbStarted = 1, ClimbEnded = 2;

    private const int Stage5Columns = 9;
    private const int RewardDungeonLockSeconds = 7200;

    /// <summary>The fog layers in their older form, as whole pixel arrays.</summary>
    public List<SerializableColor[]?> FogPixelList { get; } = [];

    public void OpenStage(int stageIndex)
    {
        stageDic[stageIndex] = true;
        SaveData();
    }

    public bool IsOpenStage(int stageIndex) => stageDic.GetValueOrDefault(stageIndex);

    public void SetFristClearStage(int stageIndex)
    {
        stageClearDic[stageIndex] = true;
        SaveData();
    }

    public bool IsFristClearStage(int stageIndex) => stageClearDic.GetValueOrDefault(stageIndex);

    /// <summary>
    /// Makes no save of its own, unlike the setters for open and cleared stages.
    /// </summary>
    public void SetNoticeStage(int stageIndex, bool isActive) => stageNoticeDic[stageIndex] = isActive;

    public bool IsNoticeStage(int stageIndex) => stageNoticeDic.GetValueOrDefault(stageIndex);

    public bool IsFindLandmark(int landmarkID) => findLandMarkList.Contains(landmarkID);

    public void SetLandmark(int landmarkID)
    {
        findLandMarkList.AddOnce(landmarkID);
        SaveData();
    }

    /// <summary>
    /// TryAdd leaves an entry that is already there as it is, and nothing is saved here.
    /// </summary>
    public void SetStage5Map(int index) => IsStage5OpenMapDic.TryAdd(index, true);

    public bool GetStage5Map(int index) => IsStage5OpenMapDic.GetValueOrDefault(index);

    /// <summary>
    /// Cells are numbered row by row: x 2, y 3 gives 2 + 9 * 3 = 29. Keep x within 0 to 8, since x
    /// 9, y 0 would name the same cell as x 0, y 1.
    /// </summary>
    public bool GetStage5Map(int x, int y) => GetStage5Map(x + Stage5Columns * y);

    public void SetRewardDungeon(int uniqueID)
    {
        RewardDungeonTimeDic[uniqueID] = MyHelper.GetPlusTime(RewardDungeonLockSeconds);
        SaveData();
    }

    /// <summary>Milliseconds until the dungeon opens again: negative once it has, 0 if it was never closed.</summary>
    public int GetRewardDungeon(int uniqueID) =>
        RewardDungeonTimeDic.TryGetValue(uniqueID, out var ticks) ? int.CreateSaturating(MyHelper.GetCalMsTime(ticks)) : 0;

    public void SaveFogData(int index, Color[] pixels)
    {
        // Pads with null so that a layer's place in the list equals its index: saving layer 3
        // first leaves places 0 to 2 null, which GetFogPixels answers with null.
        while (FogPixelList.Count <= index)
            FogPixelList.Add(null);
        var layer = FogPixelList[index] = Array.ConvertAll(pixels, pixel => new SerializableColor(pixel));
        Preferences.SetString($"SerializationFog{index}", StoredJson.Write(new SerializationArray<SerializableColor>(layer)));
        Preferences.Save();
    }

    public Color[]? GetFogPixels(int index) =>
        FogPixelList.ElementAtOrDefault(index) is { Length: > 0 } layer ? Array.ConvertAll(layer, pixel => pixel.GetColor()) : null;

    /// <summary>Notes the start or the end of a tower floor. An end is reported for the ranking.</summary>
    public void RecordPataTime(int floor, string startTime, string endTime, int type)
    {
        var climb = pataTimes.Find(record => record.floor == floor);
        // Noted before the record is added, so that an end with no earlier record of its floor is
        // stored but not reported.
        var isKnown = climb is not null;
        if (climb is null)
            pataTimes.Add(climb = new Treasure.PataTime { floor = floor });

        // The first start stands: a repeated start changes nothing until a successful report has
        // blanked the times.
        if (type == ClimbStarted && string.IsNullOrEmpty(climb.startTime))
            climb.startTime = startTime;
        if (type == ClimbEnded)
        {
            climb.endTime = endTime;
            if (isKnown)
                ReportClimb(climb);
        }

        SaveData();
    }

    public void Calculate_ChongzhiNum()
    {
        ChongzhiNum++;
        SaveData();
    }

    /// <summary>Adds to a tracked total. Only players who began in this install are tracked.</summary>
    public void SetEventTrack(string name, float value)
    {
        if (IsNewUser)
            eventTrackDic[name] = GetEventTrack(name) + value;
    }

    /// <summary>
    /// True for players who are not tracked, so true does not mean that a total exists;
    /// GetEventTrack gives them 0.
    /// </summary>
    public bool CheckEventTrack(string name) => !IsNewUser || eventTrackDic.ContainsKey(name);

    public float GetEventTrack(string name) => IsNewUser ? eventTrackDic.GetValueOrDefault(name) : 0;

    private static void ReportClimb(Treasure.PataTime climb) =>
        GameSever.instance?.Update_Pata(climb.floor, climb.startTime, climb.endTime, code =>
        {
            // Blanking the start lets the next climb of this floor record its own. After any other
            // reply both times stay, and a later end is reported with the old start.
            if (code == ReplyCode.Success)
                climb.startTime = climb.endTime = "";
        });
}
