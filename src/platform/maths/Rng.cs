namespace Thornkeep.Platform;

/// <summary>The running app's seeded random source.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => App.Current.Random.Next(Steps + 1) / (float)Steps;

    public static Vector2 OnUnitCircle => Maths.Direction(Range(0f, 360f));

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    /// <summary>Never <paramref name="max"/>, unless the bounds are equal. They may be inverted.</summary>
    public static int Range(int min, int max) => min <= max ? App.Current.Random.Next(min, max) : App.Current.Random.Next(max, min) + 1;

    /// <summary>Both bounds included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(T[] items) => App.Current.Random.Shuffle(items);

    public static Guid Guid()
    {
        Span<byte> bytes = stackalloc byte[16];
        App.Current.Random.NextBytes(bytes);
        return new Guid(bytes);
    }
}
