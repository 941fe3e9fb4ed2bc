using System.Collections.Concurrent;

namespace Thornkeep.Game;

/// <summary>A map as it is written under <c>assets/maps</c>. See docs/MAPS.md.</summary>
public sealed record MapData
{
    private static readonly ConcurrentDictionary<string, MapData> Loaded = [];

    /// <summary>The map's extent, about the origin.</summary>
    public required Vector2 Size { get; init; }

    public Vector2 Start { get; init; }

    /// <summary>In painting order. The first has no outline and lies under all the others.</summary>
    public required Area[] Areas { get; init; }

    /// <summary>The wall about all that can be walked on.</summary>
    public Border? Edge { get; init; }

    public Road[] Paths { get; init; } = [];

    public Water[] Waters { get; init; } = [];

    public Barrier[] Walls { get; init; } = [];

    public Prop[] Props { get; init; } = [];

    public Spot[] Spots { get; init; } = [];

    /// <summary>The map in <c>assets/maps/NAME.json</c>.</summary>
    public static MapData Named(string name) => Loaded.GetOrAdd(name, static key => Assets.ReadJson<MapData>($"maps/{key}.json"));

    /// <summary>A stretch of land with a look of its own and, if it has a day list, wildlife of its own.</summary>
    public sealed record Area(string Biome)
    {
        /// <summary>The text key of its banner; none if empty.</summary>
        public string Name { get; init; } = "";

        public Vector2[] Outline { get; init; } = [];

        /// <summary>Red, green and blue, added to the world's tint in 8-bit steps.</summary>
        public float[] Tint { get; init; } = [0, 0, 0];

        /// <summary>Seconds between packs.</summary>
        public float Period { get; init; } = 4;

        public Pack[] Day { get; init; } = [];

        /// <summary>The day list, if left out.</summary>
        public Pack[]? Night { get; init; }
    }

    /// <summary>An entry of a spawn list. It has up to <paramref name="Max"/> - 2 followers, of its leader's kind unless said.</summary>
    public sealed record Pack(int Id, int Weight, int Max = 5, int? Followers = null, int Min = 1)
    {
        public AnimalFieldObject.AnimalInfo ToInfo() =>
            new() { OwnerUniqueID = Id, ChildUniqueID = Followers ?? Id, MinRange = Min, MaxRange = Max, Ratio = Weight };
    }

    /// <param name="Biome">What lies beyond the edge.</param>
    /// <param name="Fence">The pictures that line it.</param>
    public sealed record Border(Vector2[] Outline, string Biome, string[] Fence, float Spacing = 1.1f);

    /// <summary>Paths of one look, which join without a seam.</summary>
    public sealed record Road(Vector2[][] Routes, float Width, Color Color, Color Verge);

    /// <summary>A pool: an outline, or an uneven ellipse. It stops walkers unless it is shallow.</summary>
    public sealed record Water(string Biome)
    {
        public Vector2[] Outline { get; init; } = [];

        public Vector2 At { get; init; }

        public Vector2 Radii { get; init; }

        public bool Shallow { get; init; }
    }

    /// <summary>A wall lined with pictures; the <paramref name="Upright"/> ones serve where it runs up the map.</summary>
    public sealed record Barrier(Vector2[] Points, string[] Fence, float Spacing = 1, float Thickness = 0.8f, string[]? Upright = null);

    /// <summary>One picture, placed by hand.</summary>
    public sealed record Prop(string Picture, Vector2 At)
    {
        public float Scale { get; init; } = 1;

        public bool Flip { get; init; }

        /// <summary>Lies on the ground and is walked over.</summary>
        public bool Flat { get; init; }

        /// <summary>The width and depth of its footprint, if it blocks the way.</summary>
        public Vector2 Solid { get; init; }
    }

    /// <summary>Something that acts. Its kind decides which of the other members mean anything.</summary>
    public sealed record Spot(string Kind, Vector2 At)
    {
        /// <summary>The name of its object in the scene, if not its kind.</summary>
        public string? Name { get; init; }

        public int Id { get; init; }

        public int[] Units { get; init; } = [];

        public int[] Values { get; init; } = [];

        public Vector2 To { get; init; }

        public Vector2 Size { get; init; }

        public string Picture { get; init; } = "";

        public CaveData? Cave { get; init; }

        /// <summary>The radius that is kept free of trees and rocks.</summary>
        public float Clear { get; init; } = 2.5f;
    }
}

/// <summary>The look of a kind of land: its colours and what grows on it.</summary>
/// <param name="Rims">The bands about its edge, from the inside out.</param>
public sealed record Biome(Color Ground, Color[] Patches, Biome.Growth[] Scatter, Rim[]? Rims = null)
{
    private static readonly ConcurrentDictionary<string, Biome> Loaded = [];

    public static Biome Named(string name) => Loaded.GetOrAdd(name, static key => Assets.ReadJson<Biome>($"maps/biomes/{key}.json"));

    /// <summary>Pictures strewn over the land, so many to a screenful.</summary>
    public sealed record Growth(string[] Pictures, float Count)
    {
        /// <summary>Lies on the ground and is walked over; otherwise it stands, and keeps its distance from others that do.</summary>
        public bool Flat { get; init; }

        /// <summary>The least and the greatest scale.</summary>
        public Vector2 Scale { get; init; } = new(0.85f, 1.15f);

        public Color Tint { get; init; } = Color.White;

        /// <summary>How far it gathers in drifts and groves, from 0 to 1.</summary>
        public float Clump { get; init; }

        /// <summary>The radius that a standing picture, or a broad flat one, keeps for itself.</summary>
        public float Room { get; init; } = 0.5f;

        public bool OnPaths { get; init; }
    }
}
