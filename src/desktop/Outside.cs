using Thornkeep.Server;

namespace Thornkeep.Desktop;

/// <summary>Connects the game to its servers and its host platform. By default all of them are on this machine.</summary>
internal static class Outside
{
    public static void Connect(App app)
    {
        var folder = app.Services.Get<DataFolder>();
        var address = folder.Settings.ServerAddress ?? StartServer(app, folder).Address;
        var device = new LocalDevice(LocalDevice.IdStoredIn(folder.Root), folder.Root);
        app.Services.AddLocalHost(new HttpWeb(), Endpoints.From(folder.Settings, address), device);
    }

    private static LocalServer StartServer(App app, DataFolder folder)
    {
        var options = new ServerOptions
        {
            DataFolder = folder.Root,
            RequestKey = folder.Settings.RequestKey,
            Clearance = folder.Settings.Clearance,
        };
        return app.Services.Add(new LocalServer(options, error => app.Post(() => Log.Error($"The local server did not start: {error}"))));
    }
}
