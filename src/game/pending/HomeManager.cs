/*
 * A ManagerSingleton that is told the door's state as a morning flag.
 */
namespace Thornkeep.Game;

public class HomeManager : ManagerSingleton<HomeManager>
{
    public void SetDoor(bool isMorning) { }
}
