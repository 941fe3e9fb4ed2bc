/*
 * Builds the lair's scene and runs the switch that starts and stops its boss. Build makes the boss
 * with references to its portal and to the portal's zone, which starts inactive, and hands the
 * boss to LastBossFieldObject. That component keeps two trigger lines of which one is enabled at a
 * time, and each crossing by the druid swaps them and calls Play or Stop on the boss.
 */
namespace Thornkeep.Game;

/// <summary>Lays out the last boss's lair: a causeway over the void that leads up to its arena.</summary>
public static class LastBossLair
{
    private static readonly Vector2 BossPlace = new(0, 2), WayOut = new(0, -15.2f), PortalPlace = new(0, -1.2f);

    public static SceneObject Build()
    {
        var layout = MapLayout.Named("dark/lair");
        var exit = new UIInteractionObject { interactionType = InteractionType.Out, interactionEvent = RoomFieldObject.OnExitLastBoss };
        var home = new UIInteractionObject { interactionType = InteractionType.HomeIn, interactionEvent = LastBossFieldObject.OnHome };
        var portal = HomePortalObject.Create().At(PortalPlace);
        var boss = new LastBossObject
        {
            portalObject = portal.Require<HomePortalObject>(),
            portalInteractionObject = home.Around(1.2f, bubbleHeight: 2.2f).At(PortalPlace).Inactive(),
        };
        var arrow = new SceneObject("Arrow") { new SpriteRenderer("dark-way") { SortingLayer = SortingLayer.Floor } }.Rotated(-90);
        // The door array is read by direction, so the three sides without a door still need an
        // empty object.
        var room = new RoomFieldObject(layout.Data.Size)
        {
            Layout = layout,
            mapColor = layout.Background,
            enterObjectArray = [new(), new(), new(), new SceneObject("Exit") { exit.Around(0.9f), arrow }.At(WayOut)],
            screenX = 5.5f,
            screenY = 18,
            BossSpawnTrans = BossPlace,
        };
        // The exit is not listed here, because the room adds its door objects itself when
        // attached.
        return new SceneObject("Stage5/last_boss_stage")
        {
            room,
            MapBuilder.Terrain(layout),
            RoomTemplates.Motes(Color.Hex(0xff7ad9), layout.Data.Size),
            new SceneObject("LastBoss") { boss }.At(BossPlace),
            new SceneObject("Arena") { new LastBossFieldObject(boss) }.OnLayer(Layer.AnimalField),
            portal,
            boss.portalInteractionObject,
        };
    }
}

/// <summary>The two lines across the arena's gate: the inner one starts the fight, and the outer one breaks it off.</summary>
public class LastBossFieldObject(LastBossObject bossObject) : Component
{
    private readonly BoxCollider enterCollider = Line(-3.9f), exitCollider = Line(-5.9f);

    public bool isEnter { get; private set; }

    public static void OnHome() => GameManager.Instance?.OnHome();

    protected override void OnAttach()
    {
        Owner.Add(enterCollider);
        // Matches isEnter being false at the start; if enabled, the outer line would start the
        // fight as the druid came up from the exit.
        Owner.Add(exitCollider).Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsDruid())
        {
            return;
        }

        // Needs no check of which line was hit, since only one is enabled. Going up, the druid
        // sets off the line at -3.9; going back, the one at -5.9, so lingering at one line does
        // not flip the fight on and off.
        isEnter = !isEnter;
        (enterCollider.Enabled, exitCollider.Enabled) = (!isEnter, isEnter);
        if (isEnter)
        {
            bossObject.Play();
        }
        else
        {
            bossObject.Stop();
        }
    }

    private static BoxCollider Line(float y) => new(14, 0.2f) { IsTrigger = true, Sees = Layer.Player, Offset = new Vector2(0, y) };
}
