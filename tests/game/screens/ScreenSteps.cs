namespace Thornkeep.Tests;

/// <summary>Steps that the tests of the collection's screens share.</summary>
internal static class ScreenSteps
{
    public static NPCShow Keepers => NPCShow.instance!;

    /// <summary>Taps each in turn, leaving time for what it opens or closes.</summary>
    public static TestGame Press(this TestGame game, params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Tap(path);
            game.Settle();
        }

        return game;
    }

    /// <summary>Clicks where a widget lies, whatever covers it.</summary>
    public static void ClickOver(this TestGame game, string path) => game.TapAt(game.FindWidget<Widget>(path).ScreenRect.Center);
}
