namespace Thornkeep.Game;

/// <summary>Something open that keeps the game stopped.</summary>
public interface IPauseHolder
{
    bool HoldsPause { get; }
}

/// <summary>The game stops when any holder opens and runs again only when the last of them has let go.</summary>
public static class GamePause
{
    public static void Hold() => Time.Scale = 0;

    /// <summary>Starts the game again unless another holder, open or waiting in a hidden object, still holds it.</summary>
    public static void Release(IPauseHolder leaving)
    {
        if (!Scene.FindAll<IPauseHolder>(includeInactive: true).Any(other => other != leaving && other.HoldsPause))
            Time.Scale = 1;
    }
}
