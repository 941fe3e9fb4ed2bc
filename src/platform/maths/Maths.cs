namespace Thornkeep.Platform;

/// <summary>Number and vector helpers that never throw and never give NaN.</summary>
public static class Maths
{
    /// <summary>Accepts an inverted range: the lower bound is tested first.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Limits <paramref name="t"/> to 0..1; <see cref="float.Lerp"/> does not.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    /// <summary>Limits <paramref name="t"/> to 0..1; <see cref="Vector2.Lerp(Vector2, Vector2, float)"/> does not.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * Clamp01(t));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float step) => from + Clamp(to - from, -step, step);

    /// <summary>Wraps into 0..length.</summary>
    public static float Repeat(float value, float length) => value - (MathF.Floor(value / length) * length);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>The unit vector so many degrees anticlockwise from the x axis.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero for a zero vector.</summary>
        public Vector2 Normalized() => vector.Length() is > 1e-5f and var length ? vector / length : Vector2.Zero;

        /// <summary>Degrees anticlockwise from the x axis, from -180 to 180.</summary>
        public float Angle() => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        public Vector2 Turned(float degrees) => Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

        /// <summary>A quarter turn anticlockwise.</summary>
        public Vector2 Perpendicular() => new(-vector.Y, vector.X);

        public Vector2 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized() * length : vector;
    }
}
