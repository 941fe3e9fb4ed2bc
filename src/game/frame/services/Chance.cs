namespace Thornkeep.Game;

/// <summary>The dice of combat: a draw from 0 to 100 passes when it is at most the chance.</summary>
public static class Chance
{
    public static bool Percent(float percent) => Rng.Range(0f, 100f) <= percent;

    public static bool Fraction(float fraction) => Percent(fraction * 100);

    public static bool OneIn(int count) => Rng.Range(0, count) == 0;
}
