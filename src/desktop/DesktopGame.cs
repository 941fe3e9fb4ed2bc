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
        try
        {
            App.Services.Add<IPreloader>(new BackgroundPreloader());
            GameData.Foresee();
            new DataFolder(options.DataFolder).Serve(App);
            Outside.Connect(App);
            Preload.Picture(MainWindow.IconName);
            GameBoot.Start(options.Language);
            Window = new MainWindow(App, windowHeight);
        }
        catch
        {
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
