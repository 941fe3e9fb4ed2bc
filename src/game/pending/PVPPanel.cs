/*
 * A UIScale panel handed out by UIManager.GetPVPPanel, whose result may be null.
 */
namespace Thornkeep.Game;

public class PVPPanel : UIScale
{
    public void Init() { }
    public void SetOnlyNowTime(int seconds) { }
}
