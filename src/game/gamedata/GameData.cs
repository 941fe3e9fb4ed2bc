namespace Thornkeep.Game;

/// <summary>The start-up step of the tables and the profile.</summary>
public static class GameData
{
    /// <summary>Starts to parse the shipped tables on the preloader's threads, which the start's first steps leave idle.</summary>
    public static void Foresee()
    {
        // One piece of work each, so that the threads share them.
        Preload.Work(TextTable.Prepare);
        Preload.Work(() => _ = UnitCatalogue.Shipped);
        Preload.Work(() => _ = Balance.Shipped);
        Preload.Work(() => _ = EquipmentCatalogue.Shipped);
        Preload.Work(UniqueDataTable.Prepare);
        Preload.Work(ArtifactDataTable.Prepare);
    }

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
