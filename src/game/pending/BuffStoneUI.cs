/*
 * A UIScale panel that starts with its back button off and without a back panel.
 */
namespace Thornkeep.Game;

public class BuffStoneUI : UIScale
{
    /// <summary>
    /// An object initializer runs after this constructor, so it can still replace both values, even
    /// the init-only backPanel.
    /// </summary>
    public BuffStoneUI() => (isActiveBackbutton, backPanel) = (false, null);
    public SceneObject? targetTrans { get; set; }
}
