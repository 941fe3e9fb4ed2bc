namespace Thornkeep.Game;

public class ZuoqiGigtPanel
{
    public void End_Daojishi() { }
    public void SetOnlyNowTime(int seconds) { }
}
