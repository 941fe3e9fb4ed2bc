/*
 * A panel with its own type, relying on UIScale for its behaviour.
 */
namespace Thornkeep.Game;

public class GiteBagPanel : UIScale;
