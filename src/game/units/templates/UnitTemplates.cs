namespace Thornkeep.Game;

/// <summary>Builds the body of every unit from its table row, its figure and its <see cref="UnitBlueprint"/>.</summary>
public static partial class UnitTemplates
{
    /// <summary>Stops an abandoned body within a few tenths of a second.</summary>
    public const float Damping = 10;

    // Shares of the figure's size.
    private const float RadiusShare = 0.26f;
    private const float HeightShare = 0.78f;

    private const float MassPerArea = 1.3f;
    private const float ShootingRange = 2;

    // A follower keeps only this share of its size beyond a large animal's, or a party of bosses would hide the whole fight.
    private const float LargeSize = 1.8f, ExcessShare = 0.25f;

    public static Template For(UnitData data) => new(data.TemplateName, () => Build(data));

    /// <summary>Gives the scene's pool a template for every unit of the table.</summary>
    public static void RegisterAll()
    {
        foreach (int id in Units.GetIDs())
            ObjectPoolManager.Regist(id, Units.GetData(id)!.Template);
    }

    /// <summary>Whether a unit's row gives it the reach of a thrower.</summary>
    public static bool IsRanged(UnitData data) => data.AttackRange >= ShootingRange;

    private static int SpeciesOf(UnitData data) => data.IsObtained ? data.UniqueID - UnitIds.ObtainedOffset : data.UniqueID;

    private static SceneObject Build(UnitData data)
    {
        int species = SpeciesOf(data);
        if (species == UnitIds.Druid)
            return DruidTemplate.Create();
        var blueprint = Creature(species, data) ?? FieldObject(species) ?? ModeUnit(species, data) ?? Plain(data);
        return Build(data, blueprint);
    }

    /// <summary>A body with a row's figure, from a blueprint other than its species' own.</summary>
    public static SceneObject Build(UnitData data, UnitBlueprint blueprint)
    {
        int species = SpeciesOf(data);
        var unit = blueprint.Unit;
        var skeleton = new Skeleton(blueprint.Figure ?? data.FigureName);
        float size = skeleton.Puppet.Figure?.Size ?? 1;
        float radius = blueprint.Radius ?? size * RadiusShare;
        float scale = data.IsObtained ? MathF.Min(blueprint.Scale, float.Lerp(LargeSize, size, ExcessShare) / size) : blueprint.Scale;

        var body = new SceneObject
        {
            new Body { Mass = blueprint.Mass ?? radius * radius * MassPerArea, Damping = Damping, IsKinematic = blueprint.IsFixed },
            new CircleCollider(radius),
            skeleton,
            (unit.material = new HitFlash(skeleton)),
            blueprint.Parts,
        }.Tagged(UnitObject.Tag).OnLayer(blueprint.Layer).Scaled(scale);
        unit.renderer = unit.skeletonAnimation = skeleton;
        skeleton.EventFired += unit.OnAnimationEvent;
        SpeciesTraits.Apply(unit, species, data.UnitType, size);
        AddMarks(body, unit, radius, size * HeightShare);
        if (!blueprint.IsFixed)
            body.Add(SideMark.On(unit, body, size));
        if (unit is OwnerUnitObject leader)
            AddSenses(body, leader, blueprint);
        body.Add(unit);
        return body;
    }

    private static UnitBlueprint Plain(UnitData data) => new(IsRanged(data) ? new LongUnitObject() : new ShortUnitObject());

    private static void AddMarks(SceneObject body, UnitObject unit, float radius, float height) => body.AddRange(
    [
        unit.stunObject = UnitMarks.Stun().At(0, height),
        unit.sleepObject = UnitMarks.Sleep(),
        unit.tamingArrowObject = UnitMarks.TamingArrow(),
        unit.selectgameobject = UnitMarks.Ring(radius),
    ]);

    private static void AddSenses(SceneObject body, OwnerUnitObject unit, UnitBlueprint blueprint)
    {
        if (blueprint.HasAI)
            unit.AIUnitObject = body.Add(new AIUnitObject(unit));
        if (!blueprint.HasTargetCircle)
            return;

        // One template serves an animal both wild and tamed, so its circle sees both sides.
        unit.unitTargetListener = new EnermyTargetListener();
        body.Add(unit.unitTargetListener.Mount(Layer.Player | Layer.Enermy));
    }
}
