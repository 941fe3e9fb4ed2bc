/*
 * A View whose displayed task is changed by a call without arguments.
 */
namespace Thornkeep.Game;

public class ZhuXianRenWu : View
{
    public void ChangeRenWu() { }
}
