/*
 * A ManagerSingleton with its own OnHome, separate from the one in GameManager.
 */
namespace Thornkeep.Game;

public class NecroStageManager : ManagerSingleton<NecroStageManager>
{
    public void OnHome() { }
}
