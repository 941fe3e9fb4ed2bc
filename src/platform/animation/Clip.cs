namespace Thornkeep.Platform;

/// <summary>A named moment of a clip, at a fraction of its length.</summary>
public readonly record struct ClipEvent(float At, string Name);

/// <summary>A named motion of a figure's parts.</summary>
public sealed class Clip
{
    internal Clip(string name, float duration, ClipEvent[] events, Dictionary<string, Track> tracks) =>
        (Name, Duration, Moments, Tracks) = (name, duration, events, tracks);

    public string Name { get; }

    /// <summary>Seconds, at speed 1.</summary>
    public float Duration { get; }

    /// <summary>The fastest it plays, whatever is asked: units call for up to 15, at which a lunge would be a flicker.</summary>
    public float TopSpeed { get; internal init; } = float.PositiveInfinity;

    public IReadOnlyList<ClipEvent> Events => Moments;

    internal ClipEvent[] Moments { get; }

    internal Dictionary<string, Track> Tracks { get; }
}

/// <summary>How far a part is from where it was drawn: viewBox units with y down, and degrees clockwise.</summary>
internal readonly record struct Pose(Vector2 Offset, float Angle, Vector2 Scale, float Alpha)
{
    public static readonly Pose Rest = new(Vector2.Zero, 0, Vector2.One, 1);

    public static Pose Lerp(in Pose a, in Pose b, float t) => new(
        Vector2.Lerp(a.Offset, b.Offset, t), float.Lerp(a.Angle, b.Angle, t),
        Vector2.Lerp(a.Scale, b.Scale, t), float.Lerp(a.Alpha, b.Alpha, t));
}

/// <summary>The motion of one part through a clip.</summary>
internal sealed record Track(
    Keys? X = null, Keys? Y = null, Keys? Rotate = null, Keys? ScaleX = null, Keys? ScaleY = null, Keys? Alpha = null)
{
    public Pose At(float t) => new(
        new Vector2(X?.At(t) ?? 0, Y?.At(t) ?? 0), Rotate?.At(t) ?? 0,
        new Vector2(ScaleX?.At(t) ?? 1, ScaleY?.At(t) ?? 1), Alpha?.At(t) ?? 1);
}

/// <summary>Values at fractions of a clip, joined by a smooth curve that turns only at a key.</summary>
internal sealed class Keys
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[] slopes;

    public Keys((float Time, float Value)[] keys)
    {
        this.keys = keys;
        slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            slopes[i] = Through(Slope(i - 1), Slope(i));
        }

        // A curve that ends where it began is a cycle, and must not hitch at the join.
        if (keys.Length > 2 && keys[0].Value == keys[^1].Value)
        {
            slopes[0] = slopes[^1] = Through(Slope(keys.Length - 2), Slope(0));
        }
    }

    public float At(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
            {
                continue;
            }

            var (from, to) = (keys[i - 1], keys[i]);
            var span = to.Time - from.Time;
            var t = (time - from.Time) / span;
            return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * (1 - t) * ((1 - t) * slopes[i - 1] - t * slopes[i]);
        }

        return keys[^1].Value;
    }

    private static float Through(float before, float after) => before * after > 0 ? 2 / (1 / before + 1 / after) : 0;

    private float Slope(int i) =>
        keys[i + 1].Time > keys[i].Time ? (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time) : 0;
}
