/*
 * Pins down edge cases of the maths helpers: clamping to an inverted range, rounding halves and
 * normalising vectors of no usable length.
 */
namespace Thornkeep.Tests;

public sealed class MathsTests
{
    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(5, 10, 0, 10)]
    [InlineData(-5, 10, 0, 10)]
    public void AClampTestsItsLowerBoundFirstSoAnInvertedRangeGivesIt(float value, float min, float max, float expected) =>
        Assert.Equal(expected, Maths.Clamp(value, min, max));

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.51f, 3)]
    public void RoundingTakesHalvesToTheEvenNeighbour(float value, int expected) => Assert.Equal(expected, Maths.RoundToInt(value));

    [Fact]
    public void AZeroVectorNormalisesToZeroAndATinyOneNeverToNaN()
    {
        Assert.Equal(Vector2.Zero, Vector2.Zero.Normalized());
        // Squared, 1e-30 is below the smallest float and becomes zero, so a length taken that way
        // would be zero too.
        Assert.Equal(Vector2.Zero, new Vector2(1e-30f, 0).Normalized());
        Assert.Equal(Vector2.UnitY, new Vector2(0, 7).Normalized());
    }
}
