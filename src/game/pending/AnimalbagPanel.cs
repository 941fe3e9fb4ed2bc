/*
 * A UIScale panel handed out by UIManager.GetAnimalbagPanel, whose result may be null.
 */
namespace Thornkeep.Game;

public class AnimalbagPanel : UIScale
{
    public void End_Daojishi() { }
    public void SetOnlyNowTime(int seconds) { }
}
