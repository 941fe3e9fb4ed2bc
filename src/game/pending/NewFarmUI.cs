/*
 * Distinct from FarmUI by type, though both inherit their behaviour from UIAlpha.
 */
namespace Thornkeep.Game;

public class NewFarmUI : UIAlpha;
