namespace Thornkeep.Platform;

/// <summary>A place along one axis, in reading order: the start is the left, or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>Where a widget stands in the room its parent gives it.</summary>
public readonly record struct Anchor(Align X, Align Y)
{
    public static readonly Anchor TopLeft = new(Align.Start, Align.Start);
    public static readonly Anchor Top = new(Align.Center, Align.Start);
    public static readonly Anchor TopRight = new(Align.End, Align.Start);
    public static readonly Anchor Left = new(Align.Start, Align.Center);
    public static readonly Anchor Center = new(Align.Center, Align.Center);
    public static readonly Anchor Right = new(Align.End, Align.Center);
    public static readonly Anchor BottomLeft = new(Align.Start, Align.End);
    public static readonly Anchor Bottom = new(Align.Center, Align.End);
    public static readonly Anchor BottomRight = new(Align.End, Align.End);

    public static readonly Anchor Fill = new(Align.Stretch, Align.Stretch);
    public static readonly Anchor FillTop = new(Align.Stretch, Align.Start);
    public static readonly Anchor FillWidth = new(Align.Stretch, Align.Center);
    public static readonly Anchor FillBottom = new(Align.Stretch, Align.End);
}

internal static class AlignExtensions
{
    /// <summary>How much of the spare room comes before a thing so aligned.</summary>
    public static float Share(this Align align) => align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };
}
