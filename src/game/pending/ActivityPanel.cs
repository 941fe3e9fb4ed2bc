/*
 * A panel with its own type that otherwise behaves as UIScale does.
 */
namespace Thornkeep.Game;

public class ActivityPanel : UIScale;
