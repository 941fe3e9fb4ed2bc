/*
 * Builds the home scene from its layout: the druid, the shared kit with its UI, the terrain, an
 * object for each spot and the HomeManager. Create picks the object by the spot's kind, and the
 * helpers below give it a picture or figure, an obstacle and a zone that reacts to the druid. The
 * zones call into the kit's UI, so the kit has to exist before any spot is built.
 */
using Spot = Thornkeep.Game.MapData.Spot;

namespace Thornkeep.Game;

/// <summary>Lays out the home farm, from <c>assets/maps/home.json</c>.</summary>
public static class HomeScene
{
    private const float TalkRadius = 0.95f;
    private const float HeadHeight = 1.35f;

    /// <summary>Things are drawn upwards from their feet, so a druid behind one seems to touch it from this much farther.</summary>
    private const float ReachBehind = 0.4f;

    public static SceneObject Build()
    {
        var layout = MapLayout.Named("home");
        var druid = DruidTemplate.Create().At(layout.Data.Start);
        var kit = SceneKit.Home(druid, layout.Background, layout.Data.Size / 2);
        // These two renderers are shared: House hangs them in the scene, while HomeManager
        // switches and fades them. Separate ones for each would leave the visible door unchanged
        // at nightfall.
        SpriteRenderer morningDoor = new("house-door-day"), nightDoor = new("house-door-night");
        var manager = new HomeManager(morningDoor, nightDoor);
        kit.Hud.ActionButtons.Add(new HudButton("Adventure", Icons.Map, manager.StartGame, "Adventure"));

        var ui = kit.HomeUI;
        // The kind also becomes the object's name. A kind without an arm here stops the build with
        // an exception, so a new one in the layout needs its own case.
        SceneObject Create(Spot spot) => (spot.Kind switch
        {
            "house" => House(morningDoor, nightDoor),
            "keeper-equipment" => Person("keeper-inventory", spot, NoticeZone(ui.noticeInventoryUI))
                .With(keeper => Mark(ui, keeper, anchor => new EquipNotice(anchor))),
            "keeper-pets" => Person("keeper-pet", spot, NoticeZone(ui.noticePermanentAnimalUI)),
            "keeper-farm" => Person("keeper-farm", spot, Zone(InteractionType.Farm, () => ui.Keepers.Open(Keeper.Farm))),
            "keeper-eggs" => Person("keeper-egg", spot, Zone(InteractionType.Egg, () => ui.Keepers.Open(Keeper.Eggs)))
                .With(keeper => Mark(ui, keeper, anchor => new EggNotice(anchor))),
            "keeper-unique" => Person("keeper-unique", spot, Zone(InteractionType.Pet, () => ui.Keepers.Open(Keeper.UniqueAnimals))),
            "keeper-arena" => Person("keeper-arena", spot, Zone(InteractionType.PVP, () => ui.Keepers.Open(Keeper.Arena))),
            "stage-book" => Fixture("lectern", NoticeZone(ui.noticeStageUI)),
            "tower" => Fixture("tower-gate", Zone(InteractionType.Pata, ui.stageUI.UnlimitedMap)),
            "buff-stone" => Fixture("buff-stone", BuffStoneZone(ui)).With(stone => stone.Add(HealObject.Sparkles().At(0, 0.6f))),
            _ => throw new AssetException($"The home has a spot of the unknown kind \"{spot.Kind}\"."),
        }).Named(spot.Kind).At(spot.At);

        return new SceneObject(Scenes.Home) { kit, druid, MapBuilder.Terrain(layout), layout.Data.Spots.Select(Create), manager };
    }

    private static SceneObject House(SpriteRenderer morningDoor, SpriteRenderer nightDoor) => new()
    {
        new SpriteRenderer("house"),
        new SceneObject("Door") { morningDoor, nightDoor }.At(0, -0.001f),
        Zones.Obstacle(3.3f, 1.7f).At(0, 0.8f),
        new SceneObject("Smoke")
        {
            new ParticleSystem("world-puff")
            {
                // At 1.4 puffs a second, each living 2 to 2.8 seconds, about three or four are in
                // the air at once.
                Rate = 1.4f,
                Lifetime = (2, 2.8f),
                Direction = (70, 90),
                Speed = (0.3f, 0.4f),
                Size = (0.22f, 0.3f),
                EndScale = 2.6f,
                StartColor = Color.White.WithAlpha(0.7f),
                FadeIn = 0.15f,
            },
        }.At(1.05f, 3.55f),
    };

    /// <summary>A keeper, who faces the middle of the farm.</summary>
    private static SceneObject Person(string figure, Spot spot, SceneObject zone)
    {
        // Only figures left of the centre, at a negative X, are flipped; one at exactly 0 keeps
        // the picture's own direction.
        var skeleton = new Skeleton(figure) { FlipX = spot.At.X < 0 };
        skeleton.Play(UnitClips.Idle, loop: true);
        return new SceneObject { skeleton, Zones.Obstacle(0.55f, 0.4f), Deepened(zone) };
    }

    private static SceneObject Deepened(SceneObject zone)
    {
        // Replaces the radius that Around was given, and needs the zone's collider to be a circle.
        // The radius becomes 0.95 + 0.2 = 1.15 and the centre moves up by 0.2, so the zone still
        // ends 0.95 below the feet but reaches 1.35 above them.
        var reach = zone.Require<CircleCollider>();
        (reach.Radius, reach.Offset) = (TalkRadius + (ReachBehind / 2), new Vector2(0, ReachBehind / 2));
        return zone;
    }

    /// <summary>Hangs a mark beside a keeper's head, clear of the bubble above it.</summary>
    private static void Mark(UIManager ui, SceneObject keeper, Func<SceneObject, View> makeMark)
    {
        // The anchor belongs to the keeper, but the mark itself is drawn on a canvas of the UI,
        // which is why the view is handed the anchor to find its place.
        var anchor = new SceneObject("MarkAnchor").At(0.7f, 1.1f);
        keeper.Add(anchor);
        ui.Owner.Add(new Canvas("KeeperMark", UiOrder.Callouts) { makeMark(anchor) });
    }

    private static SceneObject Fixture(string picture, SceneObject zone) =>
        new() { new SpriteRenderer(picture), Zones.Obstacle(0.7f, 0.4f), Deepened(zone) };

    /// <summary>
    /// Unlike the notice zones, which react to entering and leaving, this one runs its action when
    /// the druid uses it.
    /// </summary>
    private static SceneObject Zone(InteractionType type, Action use) =>
        new UIInteractionObject { interactionType = type, interactionEvent = use }.Around(TalkRadius, HeadHeight);

    private static SceneObject NoticeZone(NoticeInteractionUI notice)
    {
        var zone = new UIInteractionObject { interactionEnterEvent = notice.ShowInteraction, interactionExitEvent = notice.Hide };
        // The position object is read off the zone only after Around has run, and tells the notice
        // where to appear. Each notice keeps one such position, so it can serve a single zone.
        return zone.Around(TalkRadius, bubbleHeight: 0.9f).With(_ => notice.inventoryNoticeUIPos = zone.interactionUIPosObject);
    }

    private static SceneObject BuffStoneZone(UIManager ui)
    {
        // The offer is made here and needs a canvas of its own, whereas the notices passed to
        // NoticeZone already belong to the UI.
        var offer = new BuffStoneUI();
        ui.Owner.Add(new Canvas("BuffStone", UiOrder.Callouts) { offer });
        var zone = new UIInteractionObject { interactionEnterEvent = offer.Show, interactionExitEvent = offer.Hide };
        return zone.Around(TalkRadius, HeadHeight).With(_ => offer.targetTrans = zone.interactionUIPosObject);
    }
}
