/*
 * Holds the bubbles and the fry under one object that is moved onto the main camera in each
 * LateUpdate, so both emitters stay about the view wherever the druid swims.
 */
namespace Thornkeep.Game;

/// <summary>The bubbles and the shoals of fry that drift through the view under water.</summary>
public sealed class UnderwaterAmbience : Component
{
    private static readonly Vector2 Reach = new(7, 10);

    public static SceneObject Create() => new("Ambience")
    {
        new UnderwaterAmbience(),
        Drifting("sea-bubble", rate: 12, heading: 90, speed: (0.4f, 0.9f), size: (0.1f, 0.28f)),
        Drifting("sea-fry", rate: 1.2f, heading: 180, speed: (0.6f, 1.1f), size: (0.8f, 1.3f)),
    };

    /// <summary>
    /// Without a main camera the object keeps its last position.
    /// </summary>
    protected override void LateUpdate() => Position = Camera.Main?.Position ?? Position;

    /// <summary>
    /// Directions vary by 8 degrees either side of the heading, so 90 gives 82 to 98.
    /// </summary>
    private static ParticleSystem Drifting(
        string picture, float rate, float heading, (float, float) speed, (float, float) size) => new(picture)
        {
            SortingLayer = SortingLayer.Sky,
            Rate = rate,
            Lifetime = (4, 6),
            Direction = (heading - 8, heading + 8),
            Speed = speed,
            Size = size,
            Spread = Reach,
            FadeIn = 0.2f,
        };
}
