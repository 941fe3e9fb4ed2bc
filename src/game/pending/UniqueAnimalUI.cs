/*
 * A separate type for the unique animal screen, with its behaviour inherited from UIAlpha.
 */
namespace Thornkeep.Game;

public class UniqueAnimalUI : UIAlpha;
