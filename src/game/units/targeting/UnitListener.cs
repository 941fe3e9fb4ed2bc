namespace Thornkeep.Game;

/// <summary>A leader's target circle: it lists the units inside that its variant accepts, and says which to fight.</summary>
public class UnitListener : Component
{
    private readonly CircleCollider circleCollider2D = new(0) { IsTrigger = true, Enabled = false };

    /// <summary>Whose circle this is; null while it is cleared.</summary>
    public OwnerUnitObject? unitObject { get; private set; }

    /// <summary>The forced target.</summary>
    public UnitObject? AgroUnit { get; private set; }

    /// <summary>The accepted units, in order of entry.</summary>
    public List<UnitObject> TargetUnitList { get; } = [];

    /// <summary>Builds the object that carries this listener and its circle, which notices the given layers.</summary>
    public SceneObject Mount(Layer sees)
    {
        circleCollider2D.Sees = sees;
        return new SceneObject("TargetListener") { circleCollider2D, this };
    }

    /// <summary>Binds a cleared circle. One that is already bound keeps its unit and its radius.</summary>
    public void Init(OwnerUnitObject unit, float range)
    {
        if (unitObject is not null)
            return;
        Bind(unit, range);
        AgroUnit = null;
    }

    public void Clear() => Bind(null, 0);

    public float GetRange() => circleCollider2D.Radius;

    public void SetRange(float range) => circleCollider2D.Radius = range;

    public void SetAgro(UnitObject? unitObj) => AgroUnit = unitObj;

    public bool IsTarget() => TargetUnitList.Count > 0;

    /// <summary>A leader's target: the forced one while it lives, wherever it is, or else the nearest.</summary>
    public UnitObject? GetCurrentTargetUnit() => AgroUnit is { IsLife: true } ? AgroUnit : Nearest(Position, unitObject is PlayerObject);

    /// <summary>A follower's target: the forced one, and only while it is inside the circle, or else the nearest to a point.</summary>
    public UnitObject? GetCurrentTargetUnit(Vector2 pos) => AgroUnit is null ? Nearest(pos, withGems: false) : ListedAgro();

    /// <summary>A leader's choice measured from the circle's centre, with the follower's rule for a forced target. <paramref name="pos"/> is not read.</summary>
    public UnitObject? GetCurrentTargetUnitByPos(Vector2 pos) => AgroUnit is null ? Nearest(Position, unitObject is PlayerObject) : ListedAgro();

    public virtual void OnEnter(UnitObject unit)
    {
    }

    public virtual void OnExit(UnitObject unit)
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (unitObject is not null && UnitObject.Of(other) is { } unit)
            OnEnter(unit);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (unitObject is not null && other.Get<UnitObject>() is { } unit)
            OnExit(unit);
    }

    protected override void OnDisable() => TargetUnitList.Clear();

    /// <summary>Lists a unit; false when it was listed already.</summary>
    protected bool Enlist(UnitObject unit)
    {
        if (TargetUnitList.Contains(unit))
            return false;
        TargetUnitList.Add(unit);
        return true;
    }

    private void Bind(OwnerUnitObject? unit, float range)
    {
        unitObject = unit;
        circleCollider2D.Enabled = unit is not null;
        SetRange(range);
        TargetUnitList.Clear();
    }

    private UnitObject? ListedAgro() => AgroUnit is { IsLife: true } && TargetUnitList.Contains(AgroUnit) ? AgroUnit : null;

    private UnitObject? Nearest(Vector2 from, bool withGems)
    {
        UnitObject? nearest = null;
        float best = float.MaxValue;
        foreach (var unit in TargetUnitList)
        {
            if (!unit.IsLife || (!withGems && unit.Owner.Layer == Layer.Gem))
                continue;
            float distance = Vector2.DistanceSquared(from, unit.Position);
            if (distance < best)
                (nearest, best) = (unit, distance);
        }
        return nearest;
    }
}
