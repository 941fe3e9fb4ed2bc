using System.ComponentModel;
using System.Diagnostics;

namespace Thornkeep.Platform;

/// <summary>A desktop computer as a device: upright, motionless, with every permission and no advertising id.</summary>
/// <param name="uniqueId">See <see cref="IdStoredIn"/>.</param>
/// <param name="dataFolder">The folder of the player's data.</param>
/// <param name="openPage">What shows a web page; the system's browser unless given.</param>
public sealed class LocalDevice(string uniqueId, string dataFolder, Action<string>? openPage = null) : IDevice
{
    private const string IdFile = "device-id";

    public string UniqueId => uniqueId;

    public string PersistentDataPath => dataFolder;

    public string AppVersion => typeof(LocalDevice).Assembly.GetName().Version!.ToString(3);

    public bool IsLandscape => false;

    public Vector3 Acceleration => -Vector3.UnitY;

    /// <summary>The system's tracking switch, as <see cref="RequestAdvertisingId"/> reports it.</summary>
    public bool IsTrackingAllowed { get; set; }

    /// <summary>
    /// The id of the installation in a data folder, made on first use. It has a file of its own so that the account, and with
    /// it the cloud copy, outlives a lost preferences store.
    /// </summary>
    public static string IdStoredIn(string dataFolder)
    {
        var path = Path.Combine(dataFolder, IdFile);
        var id = Guid.NewGuid();
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored)) id = stored;
            else File.WriteAllText(path, id.ToString("N"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The device id cannot be kept, so this run gets an account of its own: {error.Message}");
        }

        return id.ToString("N");
    }

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) => Log.Info($"Device: {permission} is granted.");

    public void RequestAdvertisingId(Action<string, bool> onAnswer) => onAnswer(Guid.Empty.ToString(), IsTrackingAllowed);

    public void OpenUrl(string url)
    {
        if (Web.IsWebAddress(url)) (openPage ?? OpenInBrowser)(new Uri(url).AbsoluteUri);
        else Log.Warning($"Device: \"{url}\" is not a web address, and was not opened.");
    }

    private static void OpenInBrowser(string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Device: no browser opened {url}: {error.Message}");
        }
    }
}
