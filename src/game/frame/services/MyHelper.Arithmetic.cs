namespace Thornkeep.Game;

public partial class MyHelper
{
    /// <summary>A random index, each as likely as its weight; 0 when the weights hold no draw.</summary>
    public static int GetRatioIndex(IReadOnlyList<float> ratio) => Pick(index => ratio[index], 0, ratio.Count - 1);

    public static int GetRatioIndex(IReadOnlyList<int> ratio) => GetRatioIndex(ratio, 0, ratio.Count - 1);

    /// <summary>The same among the indexes from start to end, both included.</summary>
    public static int GetRatioIndex(IReadOnlyList<int> ratio, int startIndex, int endIndex) =>
        Pick(index => ratio[index], startIndex, endIndex);

    /// <summary>The angle of a direction, in degrees.</summary>
    public static float GetAngleZ(Vector2 dir) => dir.Angle();

    /// <summary>The clock's ticks some seconds from now, as expiry times are stored.</summary>
    public static long GetPlusTime(float secTime) => Clock.Now.AddSeconds(secTime).Ticks;

    /// <summary>Milliseconds until a stored expiry time; negative once it has passed.</summary>
    public static float GetCalMsTime(long ticks) => (float)new TimeSpan(ticks - Clock.Now.Ticks).TotalMilliseconds;

    /// <summary>Milliseconds until a time of day.</summary>
    public static float GetCalMsTime(float msTime) => (float)((long)msTime - Clock.Now.TimeOfDay.TotalMilliseconds);

    /// <summary>Seconds as "01:05:30", less the first <paramref name="number"/> characters.</summary>
    public static string GetTimeString(int time, int number = 0) => TimeSpan.FromSeconds(time).ToString()[number..];

    /// <summary>The offset at the top of an arc between two points; it always lies on the upper side.</summary>
    public static Vector2 ArcBulge(Vector2 from, Vector2 to, float height)
    {
        var direction = (to - from).Normalized();
        if (direction.X >= 0)
            direction = -direction;

        return new Vector2(direction.Y, -direction.X) * height * 4;
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    private static int Pick(Func<int, float> weightOf, int first, int last)
    {
        if (first > last)
            return 0;

        var sum = 0f;
        for (var index = first; index <= last; index++)
            sum += weightOf(index);

        var draw = Rng.Range(0f, sum);
        var total = 0f;
        for (var index = first; index <= last; index++)
        {
            total += weightOf(index);
            if (draw < total)
                return index;
        }

        return 0;
    }
}
