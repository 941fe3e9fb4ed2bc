namespace Thornkeep.Game;

/// <summary>A screen that stops the game, and hides the tutorial's hint, for as long as it is open.</summary>
public abstract class PausingScreen : UIScale
{
    public override void Show()
    {
        TutorialCues.ShowHint(false);
        Time.Scale = 0;
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        // One opened over another leaves the game to the one beneath, whichever closes first.
        if (!Scene.FindAll<PausingScreen>().Any(other => other != this && other.isShow))
        {
            TutorialCues.ShowHint(true);
            Time.Scale = 1;
        }
    }
}
