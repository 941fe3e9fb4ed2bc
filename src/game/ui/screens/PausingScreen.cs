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
        TutorialCues.ShowHint(true);
        Time.Scale = 1;
        base.Hide();
    }
}
