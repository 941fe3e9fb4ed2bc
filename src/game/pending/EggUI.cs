/*
 * A separate type for the egg screen, with its behaviour inherited from UIAlpha.
 */
namespace Thornkeep.Game;

public class EggUI : UIAlpha;
