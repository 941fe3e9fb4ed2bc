/*
 * Takes its size from the owner's BoxCollider, so the owner has to carry one.
 */
namespace Thornkeep.Game;

public class DungeonObject : Component
{
    public Vector2 GetColliderSize() => Owner.Require<BoxCollider>().Size;
}
