namespace Thornkeep.Game;

public class GUIManager
{
    public static GUIManager? Instance => Statics.Get<GUIManager>();
    public void SetHomeCooltime(int seconds, float ratio) { }
}
