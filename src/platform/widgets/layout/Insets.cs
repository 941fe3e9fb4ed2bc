/*
 * Holds padding and cuts a padded widget's inner rectangle out of its outer one.
 */
namespace Thornkeep.Platform;

/// <summary>Room on the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>
    /// Y grows upwards, so Bottom moves the origin; width 30 less 20 and 20 gives 0, not -10.
    /// </summary>
    public Rect Shrink(Rect area) =>
        new(area.X + Left, area.Y + Bottom, MathF.Max(0, area.Width - Left - Right), MathF.Max(0, area.Height - Top - Bottom));
}
