/*
 * A UIScale panel handed out by UIManager.GetCaiLiaoBagPanel, whose result may be null.
 */
namespace Thornkeep.Game;

public class CaiLiaoBagPanel : UIScale
{
    public void End_Daojishi() { }
    public void SetOnlyNowTime(int seconds) { }
}
