namespace Thornkeep.Platform;

/// <summary>The bounding boxes that culling works with.</summary>
public static class Geometry
{
    /// <summary>The box around a transformed rectangle.</summary>
    public static Rect Transform(Rect area, in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2), matrix);
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * area.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * area.Height);
        return new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    public static Rect Around(ReadOnlySpan<Vector2> points, float margin = 0)
    {
        Vector2 min = points[0], max = min;
        foreach (var point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new Rect(min.X - margin, min.Y - margin, max.X - min.X + 2 * margin, max.Y - min.Y + 2 * margin);
    }

    /// <summary>How much a matrix enlarges, along the axis it enlarges most.</summary>
    public static float Scale(in Matrix3x2 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12, matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));
}
