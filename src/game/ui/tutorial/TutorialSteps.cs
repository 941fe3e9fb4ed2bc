using System.Collections.Frozen;
using static Thornkeep.Game.TutorialManager;

namespace Thornkeep.Game;

/// <summary>The tutorial's steps, scene by scene. Ending the last of a list finishes the whole tutorial.</summary>
public static partial class TutorialSteps
{
    private const float AtHand = 1.2f;

    private static TutorialManager Manager => Statics.Require<TutorialManager>();

    // Every step of every scene. The steps are made only to be named: their targets are found when they start.
    private static readonly Lazy<FrozenSet<string>> StepKeys = new(() =>
        new[] { Farm(), Equipment(), SettingOut(), Pet(), Egg(), Tower(), FirstHunt(), [FirstSkill()] }
            .SelectMany(steps => steps.Select(step => step.tutorialKey)).ToFrozenSet());

    /// <summary>Whether the profile's tutorial key can hold the text: a step of some scene, or the end.</summary>
    public static bool IsStep(string key) => key == "End" || StepKeys.Value.Contains(key);

    /// <summary>The tutorial of the scene that is being built.</summary>
    public static SceneObject Build() => Scene.Name switch
    {
        Scenes.Home => new("Tutorial")
        {
            new TutorialManager([.. Farm(), .. Equipment(), .. SettingOut(), .. Pet(), .. Egg(), .. Tower()]),
            new EggLessonCloser(),
        },
        var name when name == Scenes.Stage(1) => new("Tutorial")
        {
            new TutorialManager(FirstHunt()) { backCursourPosObject = () => Scene.Find("home") },
        },
        var name => new("Tutorial") { new TutorialManager(name == Scenes.Tower ? [FirstSkill()] : []) },
    };

    // The taming pop-up gives the two steps on it their targets. Time stands still, or the body could wake under the pointer.
    private static TutorialInfo[] FirstHunt() =>
    [
        new("move_mouse", TutorialType.Interaction) { CursorTargetObject = () => Scene.Find(MapSpots.Tutorial) },
        new("taming_mouse", TutorialType.UI) { StartEvent = Pause, LeadsOn = true },
        Tell("taming_touch") with { EndEvent = Resume + (() => Manager.Remind(HerdReminder, NextToTame)) },
        new("kill_mouse", TutorialType.UI)
        {
            isAuto = true,
            StartEvent = Pause,
            EndEvent = Resume + (() => Manager.SetTutorialKey("pet_first")),
        },
        Carry("pet_first"),
    ];

    /// <summary>Once the herd is full, the next dazed animal is the one that teaches the materials.</summary>
    private static string HerdReminder() => Profile.IsMaxTaming() ? "TUTORIAL_herd_full" : "TUTORIAL_fill_herd";

    /// <summary>Packs appear out of sight, so a new player is led to the nearest animal worth taming, unless one is at hand.</summary>
    private static SceneObject? NextToTame()
    {
        var nearest = Scene.FindAll<OwnerUnitObject>()
            .Where(unit => unit is { IsCatch: true, IsPlayerSide: false, Owner.IsActiveInHierarchy: true })
            .MinBy(DistanceTo);
        return nearest is not null && DistanceTo(nearest) > AtHand ? nearest.Owner : null;

        static float DistanceTo(UnitObject unit) => Vector2.Distance(unit.Position, Statics.Require<PlayerObject>().Position);
    }

    // The floor stands still from the lesson's start to the press of the spell.
    private static TutorialInfo FirstSkill() => Press("fuben_skill1", () => Scene.Find("MeteorSkill") as Widget) with
    {
        StartEvent = Pause,
        EndEvent = Resume + (() => FuBenTutorial(true)) + Tongji_K,
    };

    private static Action Pause => () => Manager.SetTimeScale(0);

    private static Action Resume => () => Manager.SetTimeScale(1);

    /// <summary>Explains something; a touch goes on.</summary>
    private static TutorialInfo Tell(string key, Func<Widget?>? subject = null) =>
        new(key, TutorialType.Touch) { CursorTargetObject = subject };

    /// <summary>Points at a control whose own screen ends the step.</summary>
    private static TutorialInfo Point(string key, Func<Widget?> control) => new(key, TutorialType.UI) { CursorTargetObject = control };

    /// <summary>Points at a button, and ends when it is pressed.</summary>
    private static TutorialInfo Press(string key, Func<Widget?> button) => Point(key, button) with { isAuto = true };

    /// <summary>Leads to a place of the home. The druid stops on arrival, so as not to walk out from under the opening bubble.</summary>
    private static TutorialInfo WalkTo(string key, string place) => new(key, TutorialType.Interaction)
    {
        CursorTargetObject = () => Scene.Find(place),
        EndEvent = () =>
        {
            PlayerObject.Instance?.IsStun = true;
            PlayerObject.Instance?.Halt();
        },
    };

    /// <summary>Never started: it only hands its key to another scene, and keeps the step before it from being the last.</summary>
    private static TutorialInfo Carry(string key) => new(key, TutorialType.Description);

    private static TutorialInfo AndOn(this TutorialInfo step) => step with { LeadsOn = true };
}
