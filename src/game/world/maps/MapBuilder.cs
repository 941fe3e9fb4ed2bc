namespace Thornkeep.Game;

/// <summary>Turns a map's layout into scene objects.</summary>
public static class MapBuilder
{
    private const float FieldCell = 4;

    /// <summary>Thick enough to hide the corners of the one-unit blocks that fill what lies behind a shore.</summary>
    private const float ShoreThickness = 1.4f;
    private const float ShoreStep = 2;

    /// <summary>
    /// Starts to make the slow parts of a map's terrain in the background, while the loading screen fades in: nothing in them
    /// is alive, or needs the app, until the terrain is added to the scene. <see cref="Terrain"/> takes them, or makes them
    /// itself if the work has not begun. Null drops any parts made ahead, for a scene without a map.
    /// </summary>
    public static void Foresee(string? mapName)
    {
        var ahead = mapName is null ? null : new Foreseen(mapName);
        Statics.Shared<TerrainAhead>().Swap(ahead)?.Claim();
        if (ahead is not null)
        {
            Preload.Work(ahead.Build);
        }
    }

    /// <summary>The ground, the scenery, the walls and the spawn fields: all but the spots.</summary>
    public static SceneObject Terrain(MapLayout map)
    {
        var holder = Statics.Shared<TerrainAhead>();
        Parts? parts = null;
        if (holder.Next is { } ahead && MapLayout.Named(ahead.MapName) == map)
        {
            holder.Swap(null);
            parts = ahead.Take();
        }

        parts ??= Parts.Of(map);
        return new("Terrain")
        {
            Land(map, parts.Triangles),
            parts.Ground,
            Roads(map),
            parts.Floor,
            parts.World,
            parts.Walls,
            parts.Fields,
        };
    }

    /// <param name="triangles">Those of each of the <see cref="Patches"/>, in order.</param>
    private static Ground Land(MapLayout map, List<List<Vector2>> triangles)
    {
        var ground = new Ground();
        var index = 0;
        foreach (var (outline, color, rims) in Patches(map))
        {
            ground.Polygon(outline, triangles[index++], color, rims);
        }

        return ground;
    }

    /// <summary>The outlines that the ground fills, each with its colour and rims, in the order in which they are laid.</summary>
    private static IEnumerable<(Vector2[] Outline, Color Color, Rim[] Rims)> Patches(MapLayout map)
    {
        foreach (var (biome, outline, _) in map.Regions.Skip(1))
        {
            yield return (outline, biome.Ground, biome.Rims ?? []);
        }

        if (map.Beyond is { } beyond)
        {
            foreach (var half in map.Surround(beyond.Outline))
            {
                yield return (half, beyond.Biome.Ground, beyond.Biome.Rims ?? []);
            }

            // The second half's rim also runs along the line where the two meet.
            if (beyond.Biome.Rims is [_, ..])
            {
                yield return (map.Surround(beyond.Outline).First(), beyond.Biome.Ground, []);
            }
        }
    }

    private static Ground Roads(MapLayout map)
    {
        var ground = new Ground { Order = 2 };
        foreach (var road in map.Data.Paths)
        {
            ground.Paths(road.Routes, road.Width, road.Color, new Rim(road.Verge, 0.11f));
        }

        return ground;
    }

    private static Scenery Pictures(MapLayout map, SortingLayer layer, int order)
    {
        var scenery = layer == SortingLayer.World ? new Scenery { Watched = [DruidsPlace, QuarrysPlace] } : new Scenery();
        (scenery.SortingLayer, scenery.Order) = (layer, order);
        scenery.Capacity = map.Pictures.Count(picture => picture.Layer == layer);
        Dictionary<string, Sprite> sprites = [];
        foreach (var picture in map.Pictures.Where(picture => picture.Layer == layer))
        {
            if (!sprites.TryGetValue(picture.Picture, out var sprite))
            {
                sprites[picture.Picture] = sprite = Sprite.Named(picture.Picture);
            }

            scenery.Add(sprite, picture.Position, picture.Scale, picture.Flip, picture.Tint);
        }

        return scenery;
    }

    private static Vector2? DruidsPlace() => PlayerObject.Instance?.Position;

    private static Vector2? QuarrysPlace() => PlayerObject.Instance?.TargetUnit?.Position;

    private static IEnumerable<SceneObject> Walls(MapLayout map)
    {
        var shores = map.Regions.Append(map.Beyond).OfType<MapLayout.Region>().Where(region => region.IsSolid).SelectMany(region =>
        {
            Vector2[] posts = [.. MapLayout.Along(region.Outline, ShoreStep).Select(point => point.Position), region.Outline[0]];
            return Stretches(posts, ShoreThickness);
        });

        // Filled in as well as fenced, so that nothing is spawned or scattered in a lake or beyond the edge.
        var filling = MapGrid<bool>.Rectangles(map.Extent, 1, point => map.RegionAt(point).IsSolid ? true : null)
            .Select(block => block.Area)
            .Select(block => new SceneObject { new BoxCollider(block.Width, block.Height) }.OnLayer(Layer.Wall).At(block.Center));

        var props = map.Data.Props.Where(prop => prop.Solid != Vector2.Zero)
            .Select(prop => Zones.Obstacle(prop.Solid.X, prop.Solid.Y).At(prop.At + new Vector2(0, prop.Solid.Y / 3)));
        return [.. shores, .. filling, .. props, .. map.Data.Walls.SelectMany(wall => Stretches(wall.Points, wall.Thickness))];
    }

    private static IEnumerable<SceneObject> Stretches(Vector2[] points, float thickness) =>
        points.Zip(points.Skip(1), (from, to) => Zones.Wall(from, to, thickness));

    /// <summary>Covers each area that has wildlife with rectangular spawn fields.</summary>
    private static IEnumerable<SceneObject> Fields(MapLayout map)
    {
        var areas = map.Data.Areas;
        return MapGrid<int>.Rectangles(map.Extent, FieldCell, point => map.AreaIndexAt(point))
            .Where(field => areas[field.Key].Day.Length > 0)
            .GroupBy(field => areas[field.Key], field => field.Area)
            .Select(area => new SceneObject(area.Key.Name) { area.Select(part => Field(area.Key, part)), new NamedArea(area.Key.Name) });
    }

    private static SceneObject Field(MapData.Area area, Rect part)
    {
        var trigger = Zones.Box(part.Size);
        return new SceneObject("Field")
        {
            trigger,
            new AnimalFieldObject(trigger)
            {
                animalInfo = [.. area.Day.Select(pack => pack.ToInfo())],
                nightAnimalInfo = [.. (area.Night ?? area.Day).Select(pack => pack.ToInfo())],
                SpawnTime = area.Period,
                worldColor = new Vector3(area.Tint),
            },
        }.OnLayer(Layer.AnimalField).At(part.Center);
    }

    /// <summary>
    /// What of a terrain is slow to work out and light to keep: the triangles of the ground's outlines, the scenery, the walls
    /// and the fields. The ground itself is quick to lay from its triangles but holds many megabytes, and is laid in place, once
    /// the last scene has gone: made ahead, it would be held alongside all of that scene.
    /// </summary>
    private sealed record Parts(List<List<Vector2>> Triangles, Scenery Ground, Scenery Floor, Scenery World, SceneObject Walls, List<SceneObject> Fields)
    {
        public static Parts Of(MapLayout map) => new(
            [.. Patches(map).Select(patch => Outline.Triangulate(patch.Outline))],
            Pictures(map, SortingLayer.Ground, order: 1),
            Pictures(map, SortingLayer.Floor, order: -1),
            Pictures(map, SortingLayer.World, order: 0),
            new SceneObject("Walls") { MapBuilder.Walls(map) },
            [.. MapBuilder.Fields(map)]);
    }

    /// <summary>The terrain foreseen for the scene that is coming, if any.</summary>
    private sealed class TerrainAhead
    {
        public Foreseen? Next { get; private set; }

        /// <summary>Puts another in its place, and gives the one that was there.</summary>
        public Foreseen? Swap(Foreseen? next)
        {
            var last = Next;
            Next = next;
            return last;
        }
    }

    /// <summary>One terrain's parts made ahead: whoever begins first makes them, and parts that failed are made again by the taker.</summary>
    private sealed class Foreseen(string mapName)
    {
        private const int Waiting = 0, Building = 1, Claimed = 2;

        private readonly TaskCompletionSource<Parts?> built = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int state;

        public string MapName => mapName;

        public void Build()
        {
            if (Interlocked.CompareExchange(ref state, Building, Waiting) != Waiting)
            {
                return;
            }

            try
            {
                built.SetResult(Parts.Of(MapLayout.Named(mapName)));
            }
            catch (Exception)
            {
                // The same fault is met again, and reported, when the scene builds the terrain itself.
                built.SetResult(null);
            }
        }

        /// <summary>Keeps the background from beginning it; false if it has already begun.</summary>
        public bool Claim() => Interlocked.CompareExchange(ref state, Claimed, Waiting) == Waiting;

        /// <summary>What was made ahead, once it is done; null if it was never begun, or failed.</summary>
        public Parts? Take() => Claim() ? null : built.Task.GetAwaiter().GetResult();
    }

    /// <summary>Tells the HUD that the fields below it share one banner.</summary>
    private sealed class NamedArea(string name) : Component
    {
        private GUIManager.FieldInfo? info;

        protected override void Start() =>
            GUIManager.Instance?.fieldInfos.Add(info = new(name, [.. Owner.GetAllInChildren<AnimalFieldObject>(includeInactive: true)]));

        protected override void OnDestroy() => GUIManager.Instance?.fieldInfos.RemoveAll(other => ReferenceEquals(other, info));
    }
}
