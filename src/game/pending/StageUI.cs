/*
 * A UIScale panel that ZombiePermanentAnimalUI takes in its Init.
 */
namespace Thornkeep.Game;

public class StageUI : UIScale;
