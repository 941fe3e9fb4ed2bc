namespace Thornkeep.Platform;

/// <summary>A rule across a column.</summary>
public sealed class Divider : Widget
{
    public Divider() => (Frame, Height, Anchor) = (Frames.Divider, 12, Anchor.FillWidth);
}
