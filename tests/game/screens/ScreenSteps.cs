namespace Thornkeep.Tests;

/// <summary>Steps that the tests of the collection's screens share.</summary>
internal static class ScreenSteps
{
    public static NPCShow Keepers => NPCShow.instance!;

    /// <summary>Clicks where a widget lies, whatever covers it.</summary>
    public static void ClickOver(this TestGame game, string path) => game.TapAt(game.FindWidget<Widget>(path).ScreenRect.Center);
}
