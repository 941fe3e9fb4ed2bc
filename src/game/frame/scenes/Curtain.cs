namespace Thornkeep.Game;

/// <summary>The dark band that spreads over the screen while something changes behind it.</summary>
public sealed class Curtain : View, IPauseHolder
{
    private const float ClosedScale = 8;

    public Curtain() => Content = new Box(Theme.Ink).Sized(1080, 1920 / ClosedScale + 2).Anchored(Anchor.Center);

    /// <summary>The curtain hides the whole screen.</summary>
    public bool IsClosed => Owner.IsActive && Content.LocalScale.Y >= ClosedScale;

    /// <summary>While the closed curtain waits for an area's pictures, so that nothing behind it acts unseen.</summary>
    public bool HoldsPause { get; private set; }

    /// <summary>Closes, runs the step, waits for the routine and opens again, abandoning an earlier fade.</summary>
    public void Draw(float time, Action? whileClosed, Routine? holdFor)
    {
        Owner.SetActive(true);
        StopAllRoutines();
        Hold(false);
        StartRoutine(CloseAndOpen(time, whileClosed, holdFor));
    }

    private IEnumerator<Wait> CloseAndOpen(float time, Action? whileClosed, Routine? holdFor)
    {
        yield return Wait.For(Tween.Real(time, Spread));
        whileClosed?.Invoke();
        if (holdFor is not null)
            yield return Wait.For(holdFor);

        // An area built behind the curtain would otherwise open with its floor and walls still to come.
        Hold(true);
        yield return Wait.For(LoadSceneManager.WhilePicturesCome());
        Hold(false);

        yield return Wait.For(Tween.Real(time, progress => Spread(1 - progress)));
        Owner.SetActive(false);
    }

    // Taken down with the curtain, as when a scene load replaces it, the hold would keep the game stopped for good.
    protected override void OnDisable() => Hold(false);

    private void Hold(bool holds)
    {
        if (holds == HoldsPause)
            return;
        HoldsPause = GamePause.Turn(this, holds);
    }

    private void Spread(float share) => Content.LocalScale = new Vector2(1, ClosedScale * share);
}
