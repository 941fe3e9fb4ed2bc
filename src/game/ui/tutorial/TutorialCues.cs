namespace Thornkeep.Game;

/// <summary>How the screens ask after the tutorial and make way for it. All of it is safe in a scene that has no tutorial.</summary>
public static class TutorialCues
{
    public static bool IsTutorialAt(this UserDataManager1 profile, string key) => !profile.IsTutorial && profile.TutorialKey == key;

    /// <summary>Starts a tutorial step, if it is the one due, when the screen's next animation ends.</summary>
    public static void StartTutorialOnComplete(this TweenedScreen screen, string key) =>
        screen.OnceOnComplete(() => TutorialManager.Instance?.StartTutorial(key));

    /// <summary>Shows or hides the tutorial's hint in the world, which would otherwise lie over an open screen.</summary>
    public static void ShowHint(bool isShown)
    {
        if (TutorialManager.Instance is { IsInteractionTutorial: true } tutorial)
        {
            tutorial.PauseTutorial(isShown);
        }
    }

    /// <summary>Tells a player who is still in the tutorial why not, with the hint out of the way until the box is closed.</summary>
    public static void Refuse(string message)
    {
        TutorialManager.Instance?.PauseTutorial(false);
        MessageBoxManager.Instance.Show(message, () => TutorialManager.Instance?.PauseTutorial(true));
    }
}
