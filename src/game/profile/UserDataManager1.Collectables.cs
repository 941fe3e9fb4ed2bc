namespace Thornkeep.Game;

// Artifacts, items, chests and eggs.
public sealed partial class UserDataManager1
{
    public void AddArtifact(int uniqueID)
    {
        string guid;
        do
            guid = Rng.Guid().ToString();
        while (IsHasArtifact(guid));
        artifactDic[guid] = new PlayerArtifactInfo { UniqueID = uniqueID, GUID = guid };
        SaveData();
    }

    /// <summary>Removes one copy. The caller saves.</summary>
    public void DeleteArtifact(string guid) => artifactDic.Remove(guid);

    public void EquipArtifact(string guid) => Wear(IsHasArtifact(guid), () => EquipArtifactGUID = guid);

    public void EquipOffArtfact() => TakeOff(() => EquipArtifactGUID = "");

    public PlayerArtifactInfo? GetArtifact(string guid) => artifactDic.GetValueOrDefault(guid);

    public bool IsHasArtifact(string guid) => artifactDic.ContainsKey(guid);

    public bool IsHasArtifactByID(int uniqueID) => artifactDic.Values.Any(artifact => artifact.UniqueID == uniqueID);

    /// <summary>The table id of the equipped artifact, or 0.</summary>
    public int GetArtifactID() => GetArtifact(EquipArtifactGUID)?.UniqueID ?? 0;

    /// <summary>The owned copies of one grade, or of all with -1, the rarest first.</summary>
    public List<string> GetArtifactGUIDs(int grade) =>
    [
        .. from copy in artifactDic
           let copyGrade = ArtifactDataTable.Instance.GetData(copy.Value.UniqueID)?.ArtifactGrade
           where grade == ArtifactDataTable.AnyGrade || copyGrade == grade
           orderby copyGrade descending, copy.Value.UniqueID descending
           select copy.Key,
    ];

    public void AddItem(int uniqueID) => itemDic.Increase(uniqueID);

    public void DeleteItem(int uniqueID)
    {
        if (GetItem(uniqueID) > 0)
            itemDic[uniqueID]--;
    }

    public int GetItem(int uniqueID) => itemDic.GetValueOrDefault(uniqueID);

    public void AddEgg(Treasure.OpenTime openTime)
    {
        EggList.Add(openTime);
        ReportGain("egg_collect");
        SaveData();
    }

    /// <summary>Puts a chest behind the others of its class: gold, then silver, then copper.</summary>
    public void AddTreasure(Treasure.treasureTime treasureTime)
    {
        List<Treasure.treasureTime> grouped = [.. TreasureList.Append(treasureTime).OrderBy(ShelfOf)];
        TreasureList.Clear();
        TreasureList.AddRange(grouped);
        ReportGain("treasure_collect");
        SaveData();

        static int ShelfOf(Treasure.treasureTime chest) =>
            chest.treasure.maintype switch { Treasure.GoldChest => 0, Treasure.SilverChest => 1, _ => 2 };
    }

    /// <summary>One owned copy of an artifact. Member names and order are the stored format.</summary>
    public sealed class PlayerArtifactInfo
    {
        public int UniqueID { get; set; }
        public string GUID { get; set; } = "";
    }
}
