/*
 * Builds a floor sprite and a slow sparkle as one scene object, placed and scaled for the caller.
 */
namespace Thornkeep.Game;

/// <summary>The green circle that the undead come out of.</summary>
public static class SummoningCircle
{
    /// <summary>
    /// The scale goes into the sparkle's spread as well as onto the whole object: 1.4 makes the
    /// spread 0.84 by 0.49.
    /// </summary>
    public static SceneObject At(Vector2 place, float scale = 0.9f) => new SceneObject("SummoningPoint")
    {
        new SpriteRenderer("summoning-circle") { SortingLayer = SortingLayer.Floor, Order = 1 },
        new ParticleSystem("fx-sparkle")
        {
            Rate = 4,
            Lifetime = (1, 1.8f),
            Speed = (0.3f, 0.6f),
            Direction = (85, 95),
            Size = (0.1f, 0.2f),
            Spread = new Vector2(0.6f, 0.35f) * scale,
            StartColor = Color.Hex(0xa6f056),
            FadeIn = 0.2f,
        },
    }.At(place).Scaled(scale);
}
