namespace Thornkeep.Game;

public class AnimalbagPanel
{
    public void End_Daojishi() { }
    public void SetOnlyNowTime(int seconds) { }
}
