namespace Thornkeep.Platform;

/// <summary>A smooth line through keys, level at each turning key and constant beyond the first and the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static Curve Linear { get; } = new((0, 0), (1, 1));

    /// <summary>From 0 past 1 and back to it.</summary>
    public static Curve Overshoot { get; } = new((0, 0), (0.65f, 1.1f), (1, 1));

    /// <summary>From 0 up to 1 and down again, as a throw.</summary>
    public static Curve Arc { get; } = new((0, 0), (0.25f, 0.75f), (0.5f, 1), (0.75f, 0.75f), (1, 0));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                var t = (time - keys[i - 1].Time) / span;
                var bend = t * (1 - t) * span * (((1 - t) * SlopeAt(i - 1)) - (t * SlopeAt(i)));
                return float.Lerp(keys[i - 1].Value, keys[i].Value, Ease.InOut(t)) + bend;
            }
        }

        return keys[^1].Value;
    }

    private float SlopeAt(int index)
    {
        var (before, key, after) = (keys[Math.Max(index - 1, 0)], keys[index], keys[Math.Min(index + 1, keys.Length - 1)]);
        var isTurning = index > 0 && index < keys.Length - 1 && (key.Value - before.Value) * (after.Value - key.Value) <= 0;
        return isTurning ? 0 : (after.Value - before.Value) / (after.Time - before.Time);
    }
}

/// <summary>Easings from 0 to 1.</summary>
public static class Ease
{
    public static float In(float t) => t * t;

    public static float Out(float t) => t * (2 - t);

    public static float InOut(float t) => t * t * (3 - (2 * t));

    /// <summary>Passes 1 by a tenth before it settles.</summary>
    public static float OutBack(float t) => 1 + ((t - 1) * (t - 1) * ((2.7f * (t - 1)) + 1.7f));
}
