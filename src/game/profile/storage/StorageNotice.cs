namespace Thornkeep.Game;

/// <summary>Tells the player when the saved data was damaged, or cannot be written.</summary>
public sealed class StorageNotice : KeptService<StorageNotice>
{
    private string? unread;

    public static string TextOf(StorageProblem problem) => problem switch
    {
        StorageProblem.RestoredFromCopy => "Your save was damaged. The last good copy has been restored.",
        StorageProblem.StartedAfresh => "Your save was damaged and has been set aside. A new game begins.",
        StorageProblem.PartlyRestored =>
            "Your save and its last good copy were damaged and have been set aside. All that could be read has been kept.",
        StorageProblem.DiskFull => "The disk is full. Your progress is not being saved.",
        _ => "The data folder cannot be written to. Your progress is not being saved.",
    };

    /// <summary>There is one message box: the notice waits for an open question, and comes back if another took its place.</summary>
    protected override void Update()
    {
        var box = MessageBoxManager.Instance.messageBoxUI;
        if (box.isShow)
            return;
        if (unread is null || unread == box.Message)
            unread = Preferences.Store.TryTakeProblem(out var problem) ? TextOf(problem) : null;
        if (unread is not null)
            MessageBoxManager.Instance.Show(unread);
    }
}
