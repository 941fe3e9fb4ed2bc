using Thornkeep.Server;

namespace Thornkeep.Desktop;

/// <summary>Connects the game to its servers and its host platform. By default all of them are on this machine.</summary>
internal static class Outside
{
    public static void Connect(App app)
    {
        var folder = app.Services.Get<DataFolder>();
        var (address, hostKey) = folder.Settings.ServerAddress is { } outside
            ? (outside, folder.Settings.HostKey ?? "")
            : StartServer(app, folder);
        var device = new LocalDevice(LocalDevice.IdStoredIn(folder.Root), folder.Root);
        app.Services.AddLocalHost(new HttpWeb(), Endpoints.From(folder.Settings, address, hostKey), device);
    }

    private static (string Address, string HostKey) StartServer(App app, DataFolder folder)
    {
        var options = new ServerOptions
        {
            DataFolder = folder.Root,
            RequestKey = folder.Settings.RequestKey,
            Clearance = folder.Settings.Clearance,
        };
        var server = app.Services.Add(new LocalServer(options, error => app.Post(() => Log.Error($"The local server did not start: {error}"))));
        return (server.Address, options.HostKey);
    }
}
