namespace Thornkeep.Game;

/// <summary>Turns away a player who is still in the tutorial.</summary>
public static class TutorialGate
{
    /// <summary>Says why, with the tutorial's hint out of the way until the box is closed.</summary>
    public static void Refuse(string message)
    {
        TutorialManager.Instance?.PauseTutorial(false);
        MessageBoxManager.Instance.Show(message, () => TutorialManager.Instance?.PauseTutorial(true));
    }
}
