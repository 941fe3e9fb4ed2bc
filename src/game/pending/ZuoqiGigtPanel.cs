/*
 * A UIScale panel handed out by UIManager.GetZuoqiPanel, whose result may be null.
 */
namespace Thornkeep.Game;

public class ZuoqiGigtPanel : UIScale
{
    public void End_Daojishi() { }
    public void SetOnlyNowTime(int seconds) { }
}
