namespace Thornkeep.Game;

/// <summary>A box that may freeze the game from the moment it opens until it has gone.</summary>
public abstract class PausingBox : UIScale, IPauseHolder
{
    private bool hasPaused;

    protected PausingBox() => hideEvent = Resume;

    protected bool isTime { get; set; }

    public bool HoldsPause => hasPaused;

    public override void Show()
    {
        // Remembered apart from isTime: the box may be refilled, while open, by a message that does not pause.
        if (isTime)
        {
            hasPaused = true;
            GamePause.Hold();
        }

        base.Show();
    }

    /// <summary>Closes without the animation, so that its pause is lifted before another screen sets its own.</summary>
    public void CloseAtOnce()
    {
        if (Owner.IsActive)
            FinishHiding();
    }

    private void Resume()
    {
        if (!hasPaused)
            return;

        hasPaused = false;
        GamePause.Release(this);
    }
}
