/*
 * A separate UIAlpha type; ZombiePermanentAnimalUI builds on UIScale instead.
 */
namespace Thornkeep.Game;

public class PermanentAnimalUI : UIAlpha;
