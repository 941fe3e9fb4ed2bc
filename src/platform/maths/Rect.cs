/*
 * Keeps the lowest corner and the size, and works out the other edges on demand. FromCenter, Union
 * and Intersect build through FromMinMax, which does not sort its corners: swapped ones give a
 * negative size, and such a rectangle contains no point.
 */
namespace Thornkeep.Platform;

/// <summary>An upright rectangle; X and Y are its lowest corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + (Size / 2);
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromMinMax(center - (size / 2), center + (size / 2));

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Edges count, so rectangles that merely touch overlap.
    /// </summary>
    public bool Overlaps(Rect other) => Left <= other.Right && Right >= other.Left && Bottom <= other.Top && Top >= other.Bottom;

    /// <summary>Larger by the margin on every side.</summary>
    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + (2 * margin), Height + (2 * margin));

    /// <summary>
    /// An empty rectangle still counts by its position: a default one stretches the union to the
    /// origin.
    /// </summary>
    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The shared part; of no size where there is none.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the upper corner to min keeps the size from going negative: spans 0..2 and 5..8
        // give 5..5, width 0.
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public Vector2 Clamp(Vector2 point) => new(Maths.Clamp(point.X, Left, Right), Maths.Clamp(point.Y, Bottom, Top));
}
