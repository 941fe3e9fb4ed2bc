/*
 * A component that registers itself with Statics when created, which is how Instance finds it.
 * Progress is kept in the user profile, while the two mode flags live here.
 */
namespace Thornkeep.Game;

public class TutorialManager : Component
{
    public static TutorialManager? Instance => Statics.Get<TutorialManager>();
    public void StartTutorial(string key) { }
    /// <summary>
    /// The key goes to UserDataManager1, so it outlasts this component.
    /// </summary>
    public void SetTutorialKey(string key) => UserDataManager1.Instance.TutorialKey = key;
    public void EndTutorial(string key) { }
    public void PointAt(string key, Widget target) { }
    public bool IsUITutorial { get; set; }
    public bool IsInteractionTutorial { get; set; }
    public void PauseTutorial(bool active) { }
    /// <summary>
    /// Until this has run, Instance does not find this component.
    /// </summary>
    protected override void OnCreate() => Statics.Set(this);
}
