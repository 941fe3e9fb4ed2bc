namespace Thornkeep.Game;

/// <summary>The easings that the frame's animations share.</summary>
public static class Curves
{
    /// <summary>From 0 to 1, gently at both ends.</summary>
    public static Curve Smooth { get; } = new((0, 0), (0.2f, 0.104f), (0.5f, 0.5f), (0.8f, 0.896f), (1, 1));
}
