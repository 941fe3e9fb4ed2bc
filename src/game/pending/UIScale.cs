/*
 * Common base of the bag, shop and stage panels, holding their back panel, animation speed and
 * shown state.
 */
namespace Thornkeep.Game;

public class UIScale : View
{
    /// <summary>
    /// Can be set only during construction or in an object initializer; null means there is no back
    /// panel.
    /// </summary>
    public Cover? backPanel { get; init; }
    public bool isActiveBackbutton { get; set; }
    public float animSpeed { get; set; }
    public bool isShow { get; set; }
    public void Show() { }
    public void Hide(Action? done = null) { }
    public void SetHideEvent(Action? callback) { }
    public void SetCompleteEvent(Action? callback) { }
    public void OnceOnComplete(Action callback) { }
    public void SetTargetScale(float start, float end) { }
}
