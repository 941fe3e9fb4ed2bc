namespace Thornkeep.Game;

/// <summary>The canvases of the interface, back to front.</summary>
public static class UiOrder
{
    /// <summary>The colour of the hour and the area, over the world.</summary>
    public const int Tint = -30;

    /// <summary>The snow of a blizzard.</summary>
    public const int Weather = -25;

    /// <summary>The stick, which takes every touch that nothing above it wants.</summary>
    public const int Stick = -20;

    /// <summary>What hangs over the units: their health bars.</summary>
    public const int WorldMarks = -10;

    /// <summary>The druid in a crowd, drawn over the others' marks and bars.</summary>
    public const int DruidInFront = -9;

    /// <summary>The druid's own health bar, over its figure.</summary>
    public const int DruidMarks = -8;

    /// <summary>What is told or offered over the whole field, druid and all: names of areas, bubbles, taming pop-ups, winnings.</summary>
    public const int Callouts = -7;

    public const int Hud = 0;
    public const int Screens = 10;

    /// <summary>Above the screens that send the player there.</summary>
    public const int Shop = 15;

    public const int Popups = 20;

    /// <summary>The strip of currencies stays in view over the screens in which they are spent.</summary>
    public const int Currencies = 30;

    public const int Tutorial = 40;
    public const int Loading = 60;
    public const int MessageBoxes = 70;

    /// <summary>The host platform's own dialogs.</summary>
    public const int Host = 90;
}
