namespace Thornkeep.Game;

/// <summary>The start-up step of the tables and the profile.</summary>
public static class GameData
{
    /// <summary>Builds now what would otherwise be built on first use, so that a bad file stops the start and not the play.</summary>
    public static void Load()
    {
        _ = LocalizingDataManager.Instance;
        _ = UnitDataTable.Instance;
        _ = UniqueDataTable.Instance;
        _ = ArtifactDataTable.Instance;
        _ = EquipmentDataTable.Instance;
        _ = Treasure.Instance;
        _ = Profile;
        _ = StorageNotice.Instance;
    }
}
