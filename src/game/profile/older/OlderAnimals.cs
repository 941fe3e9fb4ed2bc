using System.Text.Json.Serialization;

namespace Thornkeep.Game;

/// <summary>A permanent animal in the earlier layout. It reads the newer records too, which carry members that it lacks.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
public sealed class PermanentAniaml
{
    public int UniqueID { get; set; }
    public int Level { get; set; }
    public int CurrentExpCount { get; set; }
    public bool IsLife { get; set; }
    public long ReviveTime { get; set; }
    public bool IsWatchAds { get; set; }

    public NewPermanentAniaml Upgraded() =>
        new() { UniqueID = UniqueID, Level = Level, CurrentExpCount = CurrentExpCount, IsLife = IsLife, ReviveTime = ReviveTime };
}

/// <summary>A unique animal in the earlier layout, before they had levels. It reads the newer records too.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
public sealed class UniqueAniaml
{
    public int UniqueID { get; set; }
    public bool isEquip { get; set; }
    public bool IsLife { get; set; }
    public int CurrentHP { get; set; }
    public long ReviveTime { get; set; }

    public NewUniqueAnimal Upgraded() =>
        new() { UniqueID = UniqueID, isEquip = isEquip, IsLife = IsLife, CurrentHP = CurrentHP, ReviveTime = ReviveTime };
}
