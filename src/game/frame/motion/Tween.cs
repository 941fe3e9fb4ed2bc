namespace Thornkeep.Game;

/// <summary>Routines that report a progress from 0 to 1 every frame, for effects that should end with their object.</summary>
public static class Tween
{
    /// <summary>On the wall clock: it goes on while the game is paused, and slow frames do not stretch it.</summary>
    public static IEnumerator<Wait> Real(float time, Action<float> step) => Run(time, step, isReal: true);

    public static IEnumerator<Wait> Scaled(float time, Action<float> step) => Run(time, step, isReal: false);

    private static IEnumerator<Wait> Run(float time, Action<float> step, bool isReal)
    {
        for (var progress = 0f; progress < 1;)
        {
            progress = time > 0 ? MathF.Min(1, progress + (isReal ? Time.ClockDelta : Time.Delta) / time) : 1;
            step(progress);
            yield return Wait.Frame;
        }
    }
}
