/*
 * Measures a wound as maximum less current hit points, so a changed maximum shifts the result as
 * well.
 */
namespace Thornkeep.Tests;

internal static class Wounds
{
    public static int Lost(UnitObject unit) => unit.UnitMaxHP - unit.UnitHP;
}
