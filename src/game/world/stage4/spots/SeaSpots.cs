/*
 * Turns the spots of the sea's map data into scene objects, with the kind string choosing the
 * builder. Create covers what is rebuilt with each area and gives null for the home, mid boss and
 * fixture kinds; Stage4Scene builds the home and the fixtures once for the whole stage. Exits call
 * the static methods of the field or cave object, which lead to the manager's Travel.
 */
using Spot = Thornkeep.Game.MapData.Spot;

namespace Thornkeep.Game;

/// <summary>Builds the things that act in the sea's fields and caves, by kind.</summary>
public static class SeaSpots
{
    public const string Home = "home", Portal = "portal", MidBoss = "mid-boss";

    /// <summary>Whether a spot belongs to the stage, and so keeps its state between visits to its area.</summary>
    public static bool IsFixture(Spot spot) => spot.Kind is "well" or Portal or "treasure";

    /// <summary>
    /// A kind added here also gets the entrance mark on the minimap and is built by Exit, but it
    /// looks like a gate until Look has a case for it.
    /// </summary>
    public static bool IsExit(Spot spot) => spot.Kind is "gate" or "whirlpool" or "upwelling" or "cave-mouth";

    /// <summary>The picture that marks a spot on the minimap, if it has one.</summary>
    public static string? MarkOf(Spot spot) => spot.Kind switch
    {
        _ when IsExit(spot) => InteractionUI.IconOf(InteractionType.In),
        "fish-shop" => InteractionUI.IconOf(InteractionType.FishShop),
        "bait" or "stone" or "horn" => Icons.Skull,
        _ => null,
    };

    /// <summary>Null for a spot that has nothing in the area's own object.</summary>
    public static SceneObject? Create(Spot spot, int area) => (spot.Kind switch
    {
        Home or MidBoss => null,
        _ when IsFixture(spot) => null,
        _ when IsExit(spot) => Exit(spot.Kind, area, spot.Id, spot.To),
        "fish-shop" => FishShop(),
        "snow" => SnowFieldObject.Create(Zones.Circle(spot.Size.X / 2)),
        "tunnel" => new SceneObject { CaveGroundObject.Along(Rect.FromCenter(spot.At, spot.Size)) },
        "bait" => new SceneObject { new SharkInteractionObject() },
        "stone" => new SceneObject { new OctopusInteractionObject(Exit("whirlpool", area, spot.Id, spot.To)) },
        "horn" => new SceneObject { new BlueWhaleInteractionObject() },
        _ => throw new AssetException($"A sea map has a spot of the unknown kind \"{spot.Kind}\"."),
    })?.Named(spot.Name ?? spot.Kind).At(spot.At);

    /// <summary>
    /// The area is where the exit stands and the destination is where it leads. Each exit in a cave
    /// prompts Out, as does an upwelling in a field; a whirlpool in a field prompts In.
    /// </summary>
    private static SceneObject Exit(string kind, int area, int destination, Vector2 arrival)
    {
        var zone = new UIInteractionObject
        {
            interactionType = SeaAreas.IsCave(area) || kind == "upwelling" ? InteractionType.Out : InteractionType.In,
            Description = SeaAreas.TitleOf(destination),
            interactionEvent = SeaAreas.IsCave(area) ? LeaveCave : LeaveField,
        };
        return new SceneObject("Exit") { Look(kind), zone.Around(1.2f, bubbleHeight: 1.6f) };

        // The order matters: starting the journey forgets any earlier arrival and draws the
        // curtain, so the move that follows is held until the curtain closes. The other way round,
        // the druid would jump in plain sight before the journey began.
        void LeaveField()
        {
            Stage4MapObject.OnMoveField(destination);
            Stage4MapObject.OnMovePlayer(arrival);
        }

        // Leaving a cave also restores the daylight, the sea music, the minimap, the way home and
        // the wells, so the destination has to be a field and not another cave.
        void LeaveCave()
        {
            Stage4CaveObject.OnLeaveCave(destination);
            Stage4CaveObject.OnMovePlayer(arrival);
        }
    }

    /// <summary>
    /// Only the look is chosen here, since Exit adds the interaction zone. The cave mouth alone has
    /// an obstacle, and a kind without a case is drawn as a gate.
    /// </summary>
    private static SceneObject Look(string kind) => kind switch
    {
        "whirlpool" => new SceneObject { new Flare("sea-whirlpool", 3, 3, 3) { OnGround = true, Pulses = true, Spin = 140 } },
        "upwelling" => new SceneObject
        {
            new SpriteRenderer("sea-upwelling") { SortOffset = 0.8f },
            new ParticleSystem("sea-bubble") { Rate = 12, Lifetime = (1.4f, 2), Direction = (85, 95), Spread = new Vector2(0.6f, 0.2f) },
        },
        "cave-mouth" => new SceneObject { new SpriteRenderer("sea-cave-mouth"), Zones.Obstacle(3.2f, 1).At(0, 0.6f) }.At(0, 0.5f),
        _ => new SceneObject { new SpriteRenderer("sea-gate") }.At(0, 0.3f),
    };

    /// <summary>
    /// The static handler finds the manager when the stall is used, so the stall keeps no reference
    /// to it.
    /// </summary>
    private static SceneObject FishShop() => new()
    {
        new SpriteRenderer("sea-fish-stall"),
        Zones.Obstacle(2.3f, 0.9f).At(0, 0.35f),
        new UIInteractionObject { interactionType = InteractionType.FishShop, interactionEvent = Stage4MapObject.ShowFishShop }
            .Around(1.7f, bubbleHeight: 2.5f),
    };
}
