namespace Thornkeep.Game;

/// <summary>Tells the player when the saved data was damaged, or cannot be written.</summary>
public sealed class StorageNotice : KeptService<StorageNotice>
{
    public static string TextOf(StorageProblem problem) => problem switch
    {
        StorageProblem.RestoredFromCopy => "Your save was damaged. The last good copy has been restored.",
        StorageProblem.StartedAfresh => "Your save was damaged and has been set aside. A new game begins.",
        StorageProblem.DiskFull => "The disk is full. Your progress is not being saved.",
        _ => "The data folder cannot be written to. Your progress is not being saved.",
    };

    protected override void Update()
    {
        if (Preferences.Store.TryTakeProblem(out var problem))
            MessageBoxManager.Instance.Show(TextOf(problem));
    }
}
