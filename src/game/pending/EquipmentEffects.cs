/*
 * Gives a new SpriteRenderer typed as Component, so callers depend on the base type alone.
 */
namespace Thornkeep.Game;

public class EquipmentEffects
{
    public static Component Create(string effect, bool isAttack, bool isHP) => new SpriteRenderer();
}
