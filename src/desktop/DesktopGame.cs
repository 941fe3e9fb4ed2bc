using Thornkeep.Game;

namespace Thornkeep.Desktop;

/// <summary>The game, put together with this machine's window, devices and files.</summary>
public sealed class DesktopGame : IDisposable
{
    /// <param name="options">What the command line asked for.</param>
    /// <param name="windowHeight">In pixels; by default the window fits the display.</param>
    public DesktopGame(Options options, int? windowHeight = null)
    {
        NativeHeap.Configure();
        Sdl.RequireDisplay();
        DataFolder? folder = null;
        Task<Outside.OwnServer?>? server = null;
        try
        {
            App.Services.Add<IPreloader>(new BackgroundPreloader());
            GameData.Foresee();
            Preload.Picture(MainWindow.IconName);

            // A folder that another game holds stops the start before any window opens.
            folder = new DataFolder(options.DataFolder);
            folder.OpenAhead();
            server = Outside.StartServer(App, folder);
            var starting = server;
            Window = new MainWindow(App, windowHeight, () =>
            {
                try
                {
                    folder.Serve(App);
                }
                catch
                {
                    Outside.Abandon(starting);
                    throw;
                }

                Outside.Connect(App, starting);
                GameBoot.Start(options.Language);
            });
        }
        catch
        {
            if (server is not null)
            {
                Outside.Abandon(server);
            }

            folder?.Dispose();
            App.Dispose();
            throw;
        }
    }

    public App App { get; } = new(TimeProvider.System, Random.Shared.Next());

    public MainWindow Window { get; }

    public void Dispose()
    {
        Window.Dispose();
        App.Dispose();
    }
}
