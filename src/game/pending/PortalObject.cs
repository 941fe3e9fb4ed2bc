/*
 * Uses its own position as the target, and gives a new MoneyMaterial on each call, so changing one
 * result does not affect the next.
 */
namespace Thornkeep.Game;

public class PortalObject : Component
{
    public int GetLandMarkID() => 0;
    public Vector2 GetTargetPos() => Position;
    public MoneyMaterial GetMoneyMaterial() => new();
}
