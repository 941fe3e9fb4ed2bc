/*
 * Builds a scene object named Pickup that carries this component; type, value and start position
 * go separately to SetMoneyType.
 */
namespace Thornkeep.Game;

public class DroppingMoney : Component
{
    public static SceneObject Create() => new("Pickup") { new DroppingMoney() };
    public void SetMoneyType(int type, int value, Vector2 startPos) { }
}
