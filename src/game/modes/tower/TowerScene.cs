namespace Thornkeep.Game;

/// <summary>
/// Lays out a floor of the tower: a long hall with the druid at its foot and the summoning circles at its head, and beyond a
/// wall the king's chamber, with the cages, the box and the stairs.
/// </summary>
public static class TowerScene
{
    public const float Top = 4, Bottom = -24;

    /// <summary>Where the side walls begin.</summary>
    public const float HalfWidth = 2.45f;

    /// <summary>The feet of the chamber's back wall, of the wall across the hall and of the hall's near wall.</summary>
    public const float BackWall = 1, CrossWall = -6, NearWall = -23.4f;

    /// <summary>Half the width of the bricked-up part of the cross wall.</summary>
    public const float HalfGap = 1.2f;

    /// <summary>The foes come from above, so the camera looks this far beyond the rally mark.</summary>
    private const float LookAhead = 1.5f;

    public static readonly Vector2 Start = new(0, -16f);
    public static readonly Vector2[] SummoningPoints = [new(-1.5f, -7.9f), new(0, -7.3f), new(1.5f, -7.9f)];

    private static readonly Rect Hall = Rect.FromMinMax(new(-2, -22), new(2, -7));

    /// <summary>Where the party can be sent. From its upper edge the animals cannot see as far as the king.</summary>
    public static readonly Rect RallyArea = Rect.FromMinMax(new(-2, -22), new(2, -9));

    public static SceneObject Build()
    {
        var druid = new PlayerObject { isGhost = true };
        var player = DruidTemplate.Create(druid).At(Start);
        druid.MoveTargetObject.Add(new SpriteRenderer("rally-mark") { SortingLayer = SortingLayer.Floor });
        var rally = new Confinement(RallyArea);
        druid.MoveTargetObject.Add(rally);
        druid.senderObject?.Add(new FrontLine(druid));
        var kit = SceneKit.Mode(player, Color.Hex(0x241d36));

        var (box, gate) = (new UIInteractionObject { interactionType = InteractionType.GemBox }, Exit(InteractionType.Pata));
        var portal = Exit(InteractionType.HomeIn);
        var (chest, boxZone) = (new SpriteRenderer("crypt-chest"), box.Around(1.2f, bubbleHeight: 0.9f));
        var tower = new NecroStageManager(kit.Hud)
        {
            startPosObject = new SceneObject("Start").At(Start),
            spawnPosObjectArray = [.. SummoningPoints.Select(point => SummoningCircle.At(point))],
            zombieBossObject = UnitSpawner.Build(UnitIds.ZombieDruid).At(0, -4.2f).Require<ZombieBossObject>(),
            uniqueTribeObject1 = Cage(-1.45f, -1.7f),
            uniqueTribeObject2 = Cage(1.45f, -1.7f),
            uniqueTribeObject3 = Cage(0, -3),
            lookoutObject = new SceneObject("Lookout").At(0, LookAhead),
            rallyArea = rally,
            stairObject = new SceneObject("Stairs").At(0, BackWall),
            brickObject = new SceneObject("Bricks") { new SpriteRenderer("crypt-bricks"), Block(2 * HalfGap, 0.5f, 0, 0.25f) }
                .At(0, CrossWall),
            brickBrokenObject = Rubble().At(0, CrossWall).Inactive(),
            enterColliderObject = new SceneObject("Ward") { new SpriteRenderer("crypt-ward"), new Ward() }.At(0, CrossWall).Inactive(),
            gateObject = new SceneObject("Gate") { new SpriteRenderer("crypt-gate"), gate.Around(0.9f) }.At(0, BackWall - 0.02f),
            portalObject = new SceneObject("Portal") { HomePortalObject.Create(), portal.Around(0.9f) }.At(0, BackWall - 0.1f).Inactive(),
            lightSpriteRendererArray = [.. Enumerable.Range(0, 6).Select(Sunbeam)],
            flagstones = new SpriteRenderer("crypt-floor") { IsStill = true },
            rewardBoxCollider = boxZone.Require<Collider>(),
        };

        druid.MoveTargetObject.Add(tower.lookoutObject);
        foreach (var swirl in tower.portalObject.GetAllInChildren<Renderer>(includeInactive: true))
            swirl.SortBy = tower.portalObject;
        foreach (var tornado in tower.tornadoObject.tornadoObjectList)
            tornado.Owner.Add(new Confinement(Hall));
        tower.rewardBoxCollider.Enabled = false;
        box.interactionEvent = () =>
        {
            chest.Sprite = Sprite.Named("crypt-chest-open");
            tower.OnReward();
        };
        gate.interactionEvent = tower.OnNextFloor;
        portal.interactionEvent = tower.OnEndHome;
        tower.uniqueTribeObject1.Taken += tower.ShowGetUniqueUI;

        return new SceneObject(Scenes.Tower)
        {
            kit, player, CryptScenery.Build(tower.flagstones), Walls(),
            new SceneObject("RewardBox") { chest, Zones.Obstacle(0.9f, 0.4f), boxZone }.At(1.8f, -4.3f),
            tower.startPosObject, tower.spawnPosObjectArray, tower.zombieBossObject.Owner,
            tower.uniqueTribeObject1.Owner, tower.uniqueTribeObject2.Owner, tower.uniqueTribeObject3.Owner,
            tower.stairObject, tower.brickObject, tower.brickBrokenObject, tower.enterColliderObject, tower.gateObject, tower.portalObject,
            tower.lightSpriteRendererArray.Select(light => light.Owner),
            new SceneObject("Manager") { tower },
        };
    }

    private static UIInteractionObject Exit(InteractionType type) => new() { interactionType = type };

    private static UniqueTribeObject Cage(float x, float y)
    {
        var cage = UniqueTribeObject.Create().At(x, y).Inactive().Require<UniqueTribeObject>();

        // These captives are small, and would vanish in the straw.
        cage.prisonObject.spawnPos.At(0, 0.62f);
        return cage;
    }

    private static SceneObject Rubble() => new("Rubble")
    {
        new SpriteRenderer("crypt-bricks-broken") { SortingLayer = SortingLayer.Floor, Order = 2 },
        Fx.Debris("fx-rock", 14, 0.3f, 4),
        Fx.Cloud(Fx.Smoke, 10, 1.1f),
    };

    private static SpriteRenderer Sunbeam(int index)
    {
        var beam = new SpriteRenderer("crypt-sunbeam") { SortingLayer = SortingLayer.Effects, Color = Color.Clear };
        new SceneObject("Sunbeam") { beam }.At(index % 2 == 0 ? 0.9f : -0.6f, -2 - 3.8f * index);
        return beam;
    }

    private static SceneObject Block(float width, float height, float x, float y) =>
        new SceneObject("Wall") { new BoxCollider(width, height) }.OnLayer(Layer.Wall).At(x, y);

    private static SceneObject Walls() => new("Walls")
    {
        Block(2, Top - Bottom, -HalfWidth - 1, (Top + Bottom) / 2),
        Block(2, Top - Bottom, HalfWidth + 1, (Top + Bottom) / 2),
        Block(8, 2, 0, BackWall + 1.2f),
        Block(8, 2, 0, NearWall - 0.4f),
        Block(2, 0.5f, -HalfGap - 1, CrossWall + 0.25f),
        Block(2, 0.5f, HalfGap + 1, CrossWall + 0.25f),
    };

    /// <summary>Keeps its object, which no wall stops, inside an area.</summary>
    public sealed class Confinement(Rect area) : Component
    {
        public Rect Area { get; set; } = area;

        protected override void LateUpdate() => Position = Area.Clamp(Position);
    }

    /// <summary>
    /// Stretches the druid's second target area over the hall, to just beyond the foremost animal. The party fights only what the
    /// druid's areas see, and would otherwise stand idle while it, or the druid behind it, is bitten.
    /// </summary>
    private sealed class FrontLine(PlayerObject druid) : Component
    {
        /// <summary>So large that its edge crosses the hall almost straight.</summary>
        private const float Radius = 12;

        /// <summary>As far off as a zombie can be from an animal that it attacks.</summary>
        private const float Reach = 2.6f;

        protected override void OnAttach() => Owner.Require<CircleCollider>().Radius = Radius;

        protected override void Update()
        {
            float front = druid.Position.Y;
            foreach (var member in druid.unitList)
                front = MathF.Max(front, member.Position.Y);
            Position = new(0, MathF.Min(front + Reach, CrossWall) - Radius);
        }
    }

    /// <summary>A curtain of magic that the undead walk through, and that the druid's party cannot pass.</summary>
    private sealed class Ward : Component
    {
        private const float Reach = 0.4f;

        protected override void FixedUpdate()
        {
            if (PlayerObject.Instance is not { } druid)
                return;
            Repel(druid);
            foreach (var member in druid.unitList)
                Repel(member);
        }

        private void Repel(UnitObject unit)
        {
            if (unit.Position.Y > Position.Y - Reach)
                unit.Position = unit.Position with { Y = Position.Y - Reach };
        }
    }
}
