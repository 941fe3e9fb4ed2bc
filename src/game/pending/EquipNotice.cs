/*
 * Opened by a static call, so no registered instance is needed.
 */
namespace Thornkeep.Game;

public class EquipNotice
{
    public static void OpenNotice() { }
}
