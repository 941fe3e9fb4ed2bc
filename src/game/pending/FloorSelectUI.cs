/*
 * A floor panel that takes its showing and hiding from UIScale.
 */
namespace Thornkeep.Game;

public class FloorSelectUI : UIScale;
