namespace Thornkeep.Game;

/// <summary>An area that keeps track of the druid's side standing in it. A trap runs one cycle each time it is switched on.</summary>
public class TrapObject : Component
{
    /// <summary>The units inside, in order of entry.</summary>
    public List<UnitObject> unitList { get; } = [];

    public UnitObject[] GetUnitArray() => [.. unitList];

    public virtual void OnEnterEvent(UnitObject unitObject)
    {
    }

    public virtual void OnExitEvent(UnitObject unitObject)
    {
    }

    /// <summary>A round patch of ground, flattened by the view as its marker is.</summary>
    protected static CapsuleCollider Footprint(float width) => new(width, width * 0.6f) { IsTrigger = true, Sees = Layer.Player };

    /// <summary>The ring that shows where a blow will land.</summary>
    protected static SpriteRenderer Marker(float width, Color color) =>
        new("trap-marker") { Size = new Vector2(width, width * 0.6f), Color = color, SortingLayer = SortingLayer.Floor, Order = 2 };

    protected override void OnEnable() => unitList.Clear();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer == Layer.Player && other.Get<UnitObject>() is { } unit && !unitList.Contains(unit))
        {
            unitList.Add(unit);
            OnEnterEvent(unit);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Get<UnitObject>() is { } unit && unitList.Remove(unit))
        {
            OnExitEvent(unit);
        }
    }

    protected void DamageAll(int damage)
    {
        // A copy, because a unit that dies leaves the list.
        foreach (var unit in GetUnitArray().Where(static unit => !unit.IsDestroyed))
        {
            unit.Damage(damage, null);
        }
    }
}

/// <summary>A trap that grows out of nothing, stays for a while and shrinks away.</summary>
public abstract class LingeringTrap : TrapObject
{
    private Vector2 startScale;
    private Routine? scaling;

    /// <summary>Seconds from its start until it begins to shrink.</summary>
    public float time { get; init; } = 8;

    public Curve animCurve { get; init; } = Curves.Smooth;

    protected abstract float GrowTime { get; }

    protected override void OnCreate() => startScale = Owner.LocalScale;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Cycle());
    }

    private IEnumerator<Wait> Cycle()
    {
        scaling = StartRoutine(Tween.Scaled(GrowTime, progress => Owner.LocalScale = startScale * animCurve.Evaluate(progress)));
        yield return Wait.Seconds(time);
        scaling.Stop();
        yield return Wait.For(Tween.Scaled(GrowTime, progress => Owner.LocalScale = startScale * (1 - animCurve.Evaluate(progress))));
        Owner.SetActive(false);
    }
}
