namespace Thornkeep.Game;

/// <summary>Trigger areas that notice the druid's side, and solid things that stop everyone.</summary>
public static class Zones
{
    public static CircleCollider Circle(float radius) => new(radius) { IsTrigger = true, Sees = Layer.Player };

    public static BoxCollider Box(Vector2 size) => new(size.X, size.Y) { IsTrigger = true, Sees = Layer.Player };

    /// <summary>Whether a collider is the druid's own body.</summary>
    public static bool IsDruid(this Collider collider) => collider.Get<PlayerObject>() is not null;

    /// <summary>The rounded footprint of something that stands in the way.</summary>
    public static SceneObject Obstacle(float width, float depth) =>
        new SceneObject("Obstacle") { new CapsuleCollider(width, depth) }.OnLayer(Layer.Wall);

    /// <summary>A straight stretch of wall with round ends.</summary>
    public static SceneObject Wall(Vector2 from, Vector2 to, float thickness) =>
        Obstacle(Vector2.Distance(from, to) + thickness, thickness).At((from + to) / 2).Rotated((to - from).Angle());
}
