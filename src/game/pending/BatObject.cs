/*
 * A ShortUnitObject that adds a parameterless Clear to what it inherits.
 */
namespace Thornkeep.Game;

public class BatObject : ShortUnitObject
{
    public void Clear() { }
}
