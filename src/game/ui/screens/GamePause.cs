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
    public static void Hold() => SetScale(0);

    /// <summary>Starts the game again unless another holder, open or waiting in a hidden object, still holds it.</summary>
    public static void Release(IPauseHolder leaving)
    {
        if (!Holders().Any(other => other != leaving && other.HoldsPause))
            SetScale(1);
    }

    /// <summary>Sets the time by the holders there are: after a scene has gone, with every holder it had, for one.</summary>
    public static void Recount() => SetScale(Holders().Any(holder => holder.HoldsPause) ? 0 : 1);

    private static List<IPauseHolder> Holders() => Scene.FindAll<IPauseHolder>(includeInactive: true);

#pragma warning disable RS0030 // The one hand that may.

    /// <summary>The game stands still.</summary>
    public static bool IsHeld => Time.Scale == 0;

    private static void SetScale(float scale) => Time.Scale = scale;
#pragma warning restore RS0030
}
