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

    /// <summary>The map in <c>assets/maps/NAME.json</c>. One whose lists break a rule of the unit file is refused, naming each entry.</summary>
    public static MapData Named(string name) => Loaded.GetOrAdd(name, static key =>
    {
        var map = Read(key);
        if (FaultsOf(key, map, UnitCatalogue.Shipped).ToList() is { Count: > 0 } faults)
            throw new AssetException(string.Join("\n", faults));
        return map;
    });

    /// <summary>The map as it is written, unchecked.</summary>
    internal static MapData Read(string name) => Assets.ReadJson<MapData>($"maps/{name}.json");

    /// <summary>The stage, from 1, whose species a map's lists bring: the number after "stage" in its name; 0 for any other map.</summary>
    internal static int StageOf(string name) =>
        name.StartsWith("stage", StringComparison.Ordinal) && name.Length > 5 && char.IsAsciiDigit(name[5]) ? name[5] - '0' : 0;

    /// <summary>
    /// Whatever in a stage map's lists the game could not spawn or would get wrong, each naming the map, the area and the id: an
    /// entry that is no species of the map's stage, one that comes out at night (or its leader) whose row does not say whether it
    /// is up then, and a last day entry whose cage and trader would offer what is no species of the stage.
    /// </summary>
    internal static IEnumerable<string> FaultsOf(string name, MapData map, UnitCatalogue catalogue)
    {
        var number = StageOf(name);
        if (number < 1 || number > catalogue.Stages.Count)
            yield break;
        var stage = catalogue.Stages[number - 1];
        var rows = catalogue.Units.DistinctBy(row => row.Id).ToDictionary(row => row.Id);
        string Row(int id) => $"The row {id} ({rows[id].Name}) in {UnitCatalogue.File}";
        foreach (var (index, area) in map.Areas.Index())
        {
            var at = $"Area {index} ({area.Biome}) of maps/{name}.json";
            var night = area.Night ?? area.Day;
            foreach (var (list, packs) in new[] { ("day", area.Day), ("night", area.Night ?? []) })
            {
                foreach (var id in packs.SelectMany(pack => new[] { pack.Id, pack.Followers ?? pack.Id }).Distinct())
                {
                    if (!rows.TryGetValue(id, out var row))
                        yield return $"{at} lists {id} by {list}, which is no row.";
                    else if (!stage.Holds(id))
                        yield return $"{at} lists {id} ({row.Name}) by {list}, which is no species of stage {number}.";
                }
            }

            if (!stage.Dark)
            {
                var comingOut = night.Select(pack => pack.Id).Where(rows.ContainsKey).ToList();
                comingOut.AddRange([.. comingOut.Select(id => rows[id].LedBy).OfType<int>().Where(rows.ContainsKey)]);
                foreach (var id in comingOut.Distinct().Where(id => rows[id].Night is null))
                    yield return $"{Row(id)} does not say whether it is up at night (`night`), where its packs come out then in {at}.";
            }

            if (area.Day is [.., var last] && rows.ContainsKey(last.Id))
            {
                foreach (var offered in new[] { last.Id + 1, last.Id + 2 }.Where(id => !rows.ContainsKey(id) || !stage.Holds(id)))
                    yield return $"{at} ends its `day` list with {last.Id} ({rows[last.Id].Name}), whose cage and trader offer {offered}, which is no species of stage {number}.";
            }
        }
    }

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
