namespace Thornkeep.Game;

public class PVPPanel
{
    public void Init() { }
    public void SetOnlyNowTime(int seconds) { }
}
