namespace Thornkeep.Platform;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The same on every run of this installation.</summary>
    string UniqueId { get; }

    string AppVersion { get; }

    /// <summary>Where the game may keep files from run to run.</summary>
    string PersistentDataPath { get; }

    bool IsLandscape { get; }

    Vector3 Acceleration { get; }

    bool HasPermission(string permission);

    void RequestPermission(string permission);

    /// <summary>Asks for the advertising id and whether the player allows tracking.</summary>
    void RequestAdvertisingId(Action<string, bool> onAnswer);

    /// <summary>Shows a page in the system's browser. Only http and https addresses are opened.</summary>
    void OpenUrl(string url);
}
