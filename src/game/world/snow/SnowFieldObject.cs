namespace Thornkeep.Game;

/// <summary>A blizzard: while the druid stands in it, snow covers the screen and the party attacks more slowly.</summary>
public class SnowFieldObject : Component
{
    private const float IntervalFactor = 1.5f;

    /// <summary>The druid and the followers that came in with it. An animal tamed inside was never slowed.</summary>
    private readonly List<UnitObject> slowed = [];

    private static List<SnowFieldObject> Occupied => Statics.Shared<Blizzards>().Occupied;

    public static SceneObject Create(Collider trigger) =>
        new SceneObject("Snow") { trigger, new SnowFieldObject() }.OnLayer(Layer.AnimalField);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<PlayerObject>() is not { } druid || Occupied.Contains(this))
            return;

        Occupied.Add(this);
        if (Occupied.Count == 1)
            SnowScreenUI.Instance?.Play();

        slowed.AddRange([druid, .. druid.unitList]);
        slowed.ForEach(Chill);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsDruid())
            Thaw();
    }

    protected override void OnDisable() => Thaw();

    /// <summary>Slows a unit once for each blizzard that holds it.</summary>
    private static void Chill(UnitObject unit)
    {
        var blizzards = Occupied.Count(area => area.slowed.Contains(unit));
        if (blizzards > 0)
            unit.Haste.Set(Buff.Snow, MathF.Pow(IntervalFactor, -blizzards));
        else
            unit.Haste.Remove(Buff.Snow);
    }

    private void Thaw()
    {
        if (!Occupied.Remove(this))
            return;

        slowed.ForEach(Chill);
        slowed.Clear();
        if (Occupied.Count == 0)
            SnowScreenUI.Instance?.Stop();
    }

    private sealed class Blizzards
    {
        public List<SnowFieldObject> Occupied { get; } = [];
    }
}
