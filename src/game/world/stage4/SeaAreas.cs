/*
 * Turns an area's index into its map data and into a template that builds its land. NameOf is the
 * base of it all, since both the data and the layout are looked up by that name. Template lays out
 * terrain and spots, then adds a map component for a field or a cave component for a cave.
 */
namespace Thornkeep.Game;

/// <summary>The sea's fields and caves. A field's index counts from 0 and a cave's from <see cref="FirstCave"/>.</summary>
public static class SeaAreas
{
    public const int FirstCave = 1000;

    /// <summary>
    /// The order matters: Field numbers portals by adding up those of the areas listed earlier.
    /// </summary>
    public static IReadOnlyList<int> All { get; } = [0, 1, 2, 3, 4, 5, 6, FirstCave, FirstCave + 1, FirstCave + 2];

    public static bool IsCave(int index) => index >= FirstCave;

    public static bool IsWater(int index) => index is >= 3 and <= 6;

    /// <summary>
    /// Null means that the area has no mid-boss, and AwaitMidBoss then starts no wait.
    /// </summary>
    public static int? MidBossOf(int index) => index switch
    {
        2 => UnitIds.SpermWhale,
        4 => UnitIds.Ray,
        5 => UnitIds.Killerwhale,
        6 => UnitIds.Spearfish,
        _ => null,
    };

    public static MapData DataOf(int index) => MapData.Named(NameOf(index));

    /// <summary>The text key by which exits call an area: the banner of its main land.</summary>
    public static string TitleOf(int index) => DataOf(index).Areas[^1].Name;

    public static Template Template(int index) => new(NameOf(index), () =>
    {
        var layout = MapLayout.Named(NameOf(index));
        // OfType also drops the nulls among the created spots.
        var spots = layout.Data.Spots.Select(spot => SeaSpots.Create(spot, index)).OfType<SceneObject>();
        var area = new SceneObject { MapBuilder.Terrain(layout), spots };
        // Must follow the filling of the area, because Cave collects its ground segments from the
        // objects already in it.
        area.Add<Component>(IsCave(index) ? Cave(layout, area) : Field(layout, index));
        if (IsWater(index))
            area.Add(UnderwaterAmbience.Create());

        return area;
    });

    /// <summary>
    /// Index 3 gives stage4_field_3 and index 1001 gives stage4_cave_1.
    /// </summary>
    private static string NameOf(int index) => IsCave(index) ? $"stage4_cave_{index - FirstCave}" : $"stage4_field_{index}";

    private static IEnumerable<MapData.Spot> SpotsOf(int index, string kind) => DataOf(index).Spots.Where(spot => spot.Kind == kind);

    private static Stage4MapObject Field(MapLayout layout, int index)
    {
        // The stage lists its portals area by area.
        var earlierPortals = All.TakeWhile(other => other != index).Sum(other => SpotsOf(other, SeaSpots.Portal).Count());
        // If the earlier areas hold 3 portals and this one 2, its indices are 3 and 4.
        return new Stage4MapObject
        {
            mapColor = layout.Background,
            Chart = MapChart.Of(layout),
            Signs = [.. layout.Data.Spots.SelectMany<MapData.Spot, (string, Vector2)>(
                spot => SeaSpots.MarkOf(spot) is { } icon ? [(icon, spot.At)] : [])],
            portalIndexArray = [.. Enumerable.Range(earlierPortals, SpotsOf(index, SeaSpots.Portal).Count())],
            midBossTransArray = [.. SpotsOf(index, SeaSpots.MidBoss).Select(spot => spot.At)],
        };
    }

    private static Stage4CaveObject Cave(MapLayout layout, SceneObject area) =>
        new() { caveBackColor = layout.Background, caveGroundList = [.. area.GetAllInChildren<CaveGroundObject>()] };
}
