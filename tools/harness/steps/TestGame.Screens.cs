namespace Thornkeep.Harness;

// Opening the home's screens.
public sealed partial class TestGame
{
    private static UIManager Home => UIManager.Instance ?? throw new InvalidOperationException("The home is not running.");

    /// <summary>Talks to a keeper and enters their screen.</summary>
    public TestGame Visit(Keeper keeper)
    {
        Home.Keepers.Open(keeper);
        Settle();
        Tap(Home.Keepers.EnterButton);
        return Settle();
    }

    /// <summary>Opens a screen that no keeper leads to.</summary>
    public T Present<T>(Action<T>? fill = null) where T : UIBase, new()
    {
        var screen = new T();
        Home.Screens.Add(screen);
        fill?.Invoke(screen);
        screen.Show();
        Settle();
        return screen;
    }
}
