namespace Thornkeep.Game;

/// <summary>Something that keeps the game stopped while it holds.</summary>
public interface IPauseHolder
{
    bool HoldsPause { get; }
}

/// <summary>
/// The one hand on the game's time scale. The game stops when any holder takes hold and runs again only when none still
/// holds: the pausing screens and boxes, the shops, the host's dialogs, a tutorial step, a tower floor that is over and the
/// scene loader. Nothing else in the game sets the scale.
/// </summary>
public static class GamePause
{
    /// <summary>The game stands still.</summary>
    public static bool IsHeld => Scale == 0;

#pragma warning disable RS0030 // The one hand on the scale.
    private static float Scale
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }
#pragma warning restore RS0030

    public static void Hold() => Scale = 0;

    /// <summary>Starts the game again unless another holder, open or waiting in a hidden object, still holds it.</summary>
    public static void Release(IPauseHolder leaving)
    {
        if (!Holders().Any(other => other != leaving && other.HoldsPause))
            Scale = 1;
    }

    /// <summary>Takes hold for a holder that keeps its own state, or lets go; gives whether it now holds, for it to keep.</summary>
    public static bool Turn(IPauseHolder holder, bool holds)
    {
        if (holds)
            Hold();
        else
            Release(holder);
        return holds;
    }

    /// <summary>Sets the time by the holders there are: after a scene has gone, with every holder it had, for one.</summary>
    public static void Recount() => Scale = Holders().Any(holder => holder.HoldsPause) ? 0 : 1;

    private static List<IPauseHolder> Holders() => Scene.FindAll<IPauseHolder>(includeInactive: true);
}
