/*
 * Numbers the currencies that AnimalMaterial refers to; the values skip 1, so do not loop over
 * them as a range.
 */
namespace Thornkeep.Game;

public static class MoneyKind
{
    public const int Gold = 0, Mammal = 2, Reptile = 3, Bug = 4;
}
