/*
 * A panel with its own type that gets its behaviour from UIScale.
 */
namespace Thornkeep.Game;

public class ThrityBag : UIScale;
