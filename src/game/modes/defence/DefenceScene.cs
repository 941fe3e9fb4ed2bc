namespace Thornkeep.Game;

/// <summary>Lays out the defence: a night glade with the nexus at its heart, three tower sites and three haunted ways in.</summary>
public static class DefenceScene
{
    /// <summary>Wider than in the field, so that the nexus and its towers are seen together.</summary>
    private const float ViewSize = 7;

    /// <summary>What the camera may see.</summary>
    public static readonly Rect Field = Rect.FromMinMax(new(-10.5f, -9), new(10.5f, 12.79f));

    /// <summary>Where units may go; beyond it stands the wood.</summary>
    public static readonly Rect Clearing = Rect.FromMinMax(new(-9.6f, -7.2f), new(9.6f, 10.2f));

    /// <summary>Left, top and right. The herd runs from the right one to the left one, well clear of the nexus and the towers.</summary>
    public static readonly Vector2[] SummoningPoints = [new(-8.4f, 6.4f), new(0, 9.2f), new(8.4f, 6.4f)];

    public static readonly Vector2[] TowerSites = [new(-2.5f, 0.9f), new(0, 4.2f), new(2.5f, 0.9f)];

    private static readonly Vector2 Start = new(0, -2);

    public static SceneObject Build()
    {
        var player = DruidTemplate.Create().At(Start);
        var kit = SceneKit.Mode(player, GladeScenery.Grass);
        kit.Camera.Size = ViewSize;
        var defence = new NecroInfiniteManager(kit.Hud)
        {
            startPosObject = new SceneObject("Start").At(Start),
            spawnPosObjectArray = [.. SummoningPoints.Select(point => SummoningCircle.At(point, scale: 1.4f))],
            nexusObject = UnitSpawner.Build(UnitIds.Nexus).Require<NexusObject>(),
            towerObjectArray = [.. TowerSites.Select(site => UnitSpawner.Build(UnitIds.Tower).At(site).Inactive().Require<TowerObject>())],
        };
        return new SceneObject(Scenes.Defence)
        {
            kit, player, GladeScenery.Build(), Walls(),
            defence.startPosObject, defence.spawnPosObjectArray, defence.nexusObject.Owner,
            defence.towerObjectArray.Select(tower => tower.Owner),
            new SceneObject("Manager") { defence },
        };
    }

    private static SceneObject Walls()
    {
        const float thickness = 4;
        var ring = Clearing.Inflate(thickness / 2);
        Vector2[] corners = [ring.Min, new(ring.Right, ring.Bottom), ring.Max, new(ring.Left, ring.Top)];
        return new("Walls") { corners.Select((corner, index) => Zones.Wall(corner, corners[(index + 1) % corners.Length], thickness)) };
    }
}
