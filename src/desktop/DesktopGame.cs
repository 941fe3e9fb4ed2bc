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
        try
        {
            App.Services.Add<IPreloader>(new BackgroundPreloader());
            GameData.Foresee();
            Preload.Picture(MainWindow.IconName);

            // A folder that another game holds stops the start before any window opens.
            folder = new DataFolder(options.DataFolder);
            folder.OpenAhead();
            Window = new MainWindow(App, windowHeight, () =>
            {
                folder.Serve(App);
                Outside.Connect(App);
                GameBoot.Start(options.Language);
            });
        }
        catch
        {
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
