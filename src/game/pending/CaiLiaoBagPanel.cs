namespace Thornkeep.Game;

public class CaiLiaoBagPanel
{
    public void End_Daojishi() { }
    public void SetOnlyNowTime(int seconds) { }
}
