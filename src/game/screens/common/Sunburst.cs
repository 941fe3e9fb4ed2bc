namespace Thornkeep.Game;

/// <summary>Rays that turn behind a prize, also while the game is paused.</summary>
public sealed class Sunburst : Image
{
    public Sunburst(float size, float degreesPerSecond = 30) : base(Frames.Rays, size)
    {
        (Color, Floating) = (Theme.Gold, true);
        Add(new Rotate { speed = degreesPerSecond, IsRealTime = true });
    }
}
