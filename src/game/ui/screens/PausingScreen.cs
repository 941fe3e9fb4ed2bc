namespace Thornkeep.Game;

/// <summary>A screen that stops the game, and hides the tutorial's hint, for as long as it is open.</summary>
public abstract class PausingScreen : UIScale, IPauseHolder
{
    public bool HoldsPause => isShow;

    public override void Show()
    {
        TutorialCues.ShowHint(false);
        GamePause.Hold();
        base.Show();
    }

    public override void Hide()
    {
        if (!isShow)
            return;

        base.Hide();
        // One opened over another leaves the hint to the one beneath, whichever closes first.
        if (!Scene.FindAll<PausingScreen>(includeInactive: true).Any(other => other != this && other.isShow))
            TutorialCues.ShowHint(true);

        GamePause.Release(this);
    }
}
