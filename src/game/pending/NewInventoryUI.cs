/*
 * A separate type for the inventory screen, with its behaviour inherited from UIAlpha.
 */
namespace Thornkeep.Game;

public class NewInventoryUI : UIAlpha;
