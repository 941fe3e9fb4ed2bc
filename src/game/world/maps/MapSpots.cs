/*
 * Turns a map's spots into scene objects. Create picks a builder by the spot's Kind, then names
 * the result and moves it to spot.At, so the builders lay out their parts around (0, 0). Builders
 * of homes, wells, portals, elite fields and caves also record a component in the MapObject as
 * they go. MapSheet.Init reads those records and their positions once, so the spots must have been
 * created before it runs.
 */
using Spot = Thornkeep.Game.MapData.Spot;

namespace Thornkeep.Game;

/// <summary>Builds the things that act on a stage's map, by kind, and lists with the map those that the minimap shows.</summary>
public static partial class MapSpots
{
    /// <summary>
    /// A spot of this kind becomes an object without parts, which only marks a named position.
    /// </summary>
    public const string Tutorial = "tutorial";

    /// <summary>
    /// The landmark's circle is one wider, 5.5, so a druid walking in from outside meets it before
    /// coming within this radius.
    /// </summary>
    private const float EliteRadius = 4.5f;

    private static readonly Vector2 GuardsPost = new(0, -1.6f);

    public static SceneObject Create(Spot spot, MapObject map) => (spot.Kind switch
    {
        "home" => HomeExit(spot, map),
        "well" => HealObject.Create().With(well => map.healObjects.Add(well.Require<HealObject>())),
        "slope" => Knoll(spot.Picture),
        "elite" => Elite(spot, map, new EliteFieldObject(), Icons.Skull),
        "elite-cage" => Elite(spot, map, new TribeFieldObject(spot.Values[0], spot.Values[1]), Icons.Paw),
        "elite-gems" => Elite(spot, map, GemHoard(spot.Values), Icons.Diamond),
        "portal" => Portal(spot, map),
        "treasure" => new SceneObject { new TreasurePoint { index = spot.Values[0], time = spot.Values[1] } },
        "boss-cave" => BossCave(spot, map),
        "mid-boss-cave" => MidBossCave(spot, map),
        "reward-cave" => RewardCave(spot, map),
        "t-rex" => new SceneObject { Zones.Box(spot.Size), new T_RexEventFieldObject(spot.At, spot.To) }.OnLayer(Layer.AnimalField),
        Tutorial => new SceneObject(),
        _ => throw new AssetException($"A map has a spot of the unknown kind \"{spot.Kind}\"."),
    }).Named(spot.Name ?? spot.Kind).At(spot.At);

    /// <summary>The signpost that leads home.</summary>
    public static SceneObject HomeSign() => new("HomeSign")
    {
        new SpriteRenderer("home-sign"),
        Zones.Obstacle(0.5f, 0.3f),
        new UIInteractionObject { interactionType = InteractionType.HomeIn, interactionEvent = MapObject.OnHome }
            .Around(1.1f, bubbleHeight: 1.7f),
    };

    /// <summary>A flat-topped rise, about the middle of its top. Its face blocks the way, but for the steps; its back is gentle.</summary>
    private static SceneObject Knoll(string picture) => new()
    {
        new SceneObject("Picture") { new SpriteRenderer(picture) { SortingLayer = SortingLayer.Floor, Order = -1, IsStill = true } }.At(0, -1.6f),
        new SceneObject("Top") { Zones.Box(new Vector2(4, 2.2f)), new SlopeObject() }.At(0, 0.3f),
        Zones.Wall(new(-2.1f, -0.6f), new(-1.05f, -1.25f), 0.6f),
        Zones.Wall(new(2.1f, -0.6f), new(1.05f, -1.25f), 0.6f),
    };

    /// <summary>
    /// The map holds a single home: a second such spot would replace the first in homeLandMark,
    /// though both signposts would stand.
    /// </summary>
    private static SceneObject HomeExit(Spot spot, MapObject map) =>
        new() { HomeSign(), (map.homeLandMark = new LandMarkObject(spot.Id, Icons.Home)).Around(3) };

    private static SceneObject Elite(Spot spot, MapObject map, EliteFieldObject group, string icon)
    {
        // The same instance goes into the map's list and the scene, because MapSheet keys its
        // slots by this object and the trigger reports itself when the druid enters.
        var landmark = new LandMarkObject(spot.Id, icon);
        map.eliteLandMarks.Add(landmark);
        return new SceneObject
        {
            new SpriteRenderer("elite-ring") { SortingLayer = SortingLayer.Ground, Order = 3, IsStill = true },
            group.Place(spot.Units, EliteRadius, GuardsPost),
            landmark.Around(EliteRadius + 1),
        };
    }

    /// <summary>A big rock, two small ones and a box, each remembered by its number.</summary>
    private static EliteDungeonObject GemHoard(int[] numbers)
    {
        static GemObject Rock(int id, int number, float x, float y) =>
            UnitSpawner.Build(id).At(x, y).With(rock => rock.Require<GemObject>().gemNumber = number).Require<GemObject>();

        var box = GemboxObject.Template.Build().At(0, 2.4f).Require<GemboxObject>();
        // The numbers have a fixed order: big rock, left small rock, right small rock, box. From
        // [7, 8, 9, 10] the box gets 10; fewer than four entries fail with an index error.
        box.gemNumber = numbers[3];
        return new EliteDungeonObject
        {
            bigGemObjects = [Rock(UnitIds.BigGem, numbers[0], 0, 0.5f)],
            smallGemObjects = [Rock(UnitIds.SmallGem, numbers[1], -1.6f, 1.1f), Rock(UnitIds.SmallGem, numbers[2], 1.6f, 1)],
            gemBoxObject = box,
        };
    }
}
