using System.Collections.Concurrent;

namespace Thornkeep.Game;

/// <summary>The plan of a cave's room, about its centre. See docs/MAPS.md.</summary>
/// <param name="Sketch">The floor's edge, from the left end of the straight back wall round to its right end.</param>
/// <param name="Door">The x of the way out in the back wall.</param>
/// <param name="Dais">The middle of the worn ring on the floor.</param>
/// <param name="View">The camera's size, where the guardian needs more than the usual.</param>
public sealed record CaveShape(Vector2[] Sketch, float Door, Vector2 Lair, Vector2 Dais, Vector2 DaisRadii, float? View = null)
{
    private static readonly ConcurrentDictionary<string, CaveShape> Loaded = [];

    /// <summary>The outline of what can be walked on.</summary>
    public Vector2[] Floor { get; } = Outline.Smooth(Sketch, closed: false, spacing: 0.4f);

    public Rect Bounds => Geometry.Around(Floor);

    /// <summary>The y of the back wall's foot.</summary>
    public float Back => Sketch[0].Y;

    public static CaveShape Named(string name) =>
        Loaded.GetOrAdd(name, static key => Assets.ReadJson<CaveShape>($"maps/caves/shapes/{key}.json"));
}
