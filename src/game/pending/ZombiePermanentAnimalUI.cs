/*
 * A UIScale panel that receives a StageUI in Init, so that panel has to exist first.
 */
namespace Thornkeep.Game;

public class ZombiePermanentAnimalUI : UIScale
{
    public void Init(StageUI stageUI) { }
}
