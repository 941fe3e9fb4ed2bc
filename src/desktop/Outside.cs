using Thornkeep.Server;

namespace Thornkeep.Desktop;

/// <summary>Connects the game to its servers and its host platform. By default all of them are on this machine.</summary>
internal static class Outside
{
    /// <summary>
    /// Starts the game's own server on another thread, for the game that is about to be built, unless the settings name a server
    /// elsewhere. A failure to start is logged in the app.
    /// </summary>
    public static Task<OwnServer?> StartServer(App app, DataFolder folder) => folder.Settings.ServerAddress is not null
        ? Task.FromResult<OwnServer?>(null)
        : Task.Run<OwnServer?>(() =>
        {
            var options = new ServerOptions
            {
                DataFolder = folder.Root,
                RequestKey = folder.Settings.RequestKey,
                Clearance = folder.Settings.Clearance,
            };
            var server = new LocalServer(options, error => app.Post(() => Log.Error($"The local server did not start: {error}")));
            return new OwnServer(server, options.HostKey);
        });

    /// <summary>Gives the app its servers and host platform. The app releases its own server when it ends.</summary>
    public static void Connect(App app, Task<OwnServer?> starting)
    {
        var folder = app.Services.Get<DataFolder>();
        var (address, hostKey) = starting.GetAwaiter().GetResult() is { } own
            ? (app.Services.Add(own.Server).Address, own.HostKey)
            : (folder.Settings.ServerAddress!, folder.Settings.HostKey ?? "");
        var device = new LocalDevice(LocalDevice.IdStoredIn(folder.Root), folder.Root);
        app.Services.AddLocalHost(new HttpWeb(), Endpoints.From(folder.Settings, address, hostKey), device);
    }

    /// <summary>Closes the server that was started for a game that will not be built.</summary>
    public static void Abandon(Task<OwnServer?> starting)
    {
        ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
        if (starting.IsCompletedSuccessfully)
        {
            starting.Result?.Server.Dispose();
        }
    }

    /// <summary>The game's own server, and the key that the simulated host proves its payment reports with.</summary>
    internal sealed record OwnServer(LocalServer Server, string HostKey);
}
