namespace Thornkeep.Game;

public enum TutorialType
{
    /// <summary>A hint at a place in the world; the player walks there.</summary>
    Interaction,

    /// <summary>The screen is dimmed but for one control, which the player presses.</summary>
    UI,

    /// <summary>Something is shown and explained; any touch goes on.</summary>
    Touch,

    /// <summary>Words alone.</summary>
    Description,
}

/// <summary>One step of the tutorial. Its objects are looked up when it starts, as lists make their cells late.</summary>
public sealed record TutorialInfo(string tutorialKey, TutorialType TutorialType)
{
    /// <summary>What the pointer points at. A widget is also lifted above the dimming.</summary>
    public Func<SceneObject?>? CursorTargetObject { get; set; }

    /// <summary>What else is lifted.</summary>
    public List<Func<Widget?>> ShowObjectList { get; init; } = [];

    public string TutorialText => "TUTORIAL_" + tutorialKey;

    /// <summary>The step ends when its target's button is pressed, after that button has done its work.</summary>
    public bool isAuto { get; init; }

    public string saveKey => tutorialKey;

    /// <summary>True when the player has already done what the step teaches, and could not do it again. It is then passed over.</summary>
    public Func<bool>? IsDone { get; init; }

    public Action? StartEvent { get; init; }

    /// <summary>Runs once the key has moved on.</summary>
    public Action? EndEvent { get; init; }

    /// <summary>The next step starts as this one ends; otherwise a screen starts it when it is ready.</summary>
    public bool LeadsOn { get; init; }

    public TutorialInfo? nextTutorial { get; internal set; }
}
