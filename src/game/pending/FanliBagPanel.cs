/*
 * A panel with its own type and no members beyond those of UIScale.
 */
namespace Thornkeep.Game;

public class FanliBagPanel : UIScale;
