namespace Thornkeep.Game;

public class TutorialManager
{
    public static TutorialManager? Instance => Statics.Get<TutorialManager>();
    public void StartTutorial(string key) { }
    public void EndTutorial(string key) { }
    public void PointAt(string key, Widget target) { }
}
