/*
 * A separate type for the farm screen, with its behaviour inherited from UIAlpha.
 */
namespace Thornkeep.Game;

public class FarmUI : UIAlpha;
