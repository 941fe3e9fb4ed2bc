namespace Quillan;

/// <summary>A maintenance tool that wipes stored data as it is created. It belongs in no scene of the game.</summary>
public sealed class Deleter : Component
{
    public bool playerPref { get; init; }

    public bool imageCache { get; init; }

    protected override void OnCreate()
    {
        if (playerPref) Preferences.DeleteAll();
        if (imageCache) new ImageTool().deleteAllCache();
    }
}
