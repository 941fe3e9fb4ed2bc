namespace Thornkeep.Game;

/// <summary>Lists every unit of another side.</summary>
public class TraceListener : UnitListener
{
    public override void OnEnter(UnitObject unit)
    {
        if (unit.Owner.Layer != unitObject?.Owner.Layer)
            Enlist(unit);
    }

    public override void OnExit(UnitObject unit) => TargetUnitList.Remove(unit);
}

/// <summary>The circle of the animals, wild or tame: it lists every unit of another side.</summary>
public sealed class EnermyTargetListener : TraceListener;

/// <summary>Lists every unit outside its own group. On the druid it also opens and closes the taming pop-ups.</summary>
public sealed class UnitTargetListener : UnitListener
{
    public override void OnEnter(UnitObject unit)
    {
        if (unitObject is null || (unit.ownerUnit ?? unit) == (unitObject.ownerUnit ?? unitObject))
            return;
        if (unitObject is not PlayerObject || unit.IsLife)
            Enlist(unit);
        else if (unit.IsCatch && Enlist(unit) && !unit.IsTaming)
            GUIManager.Instance?.TamingUI.ShowTaming(unit);
    }

    public override void OnExit(UnitObject unit)
    {
        if (TargetUnitList.Remove(unit) && unitObject is PlayerObject)
            GUIManager.Instance?.TamingUI.HideTaming(unit);
    }
}

/// <summary>The circle of a ghost druid: it lists whatever is in its own area or in its sender's, but for its followers.</summary>
public sealed class PlayerTargetListener : UnitListener
{
    private readonly HashSet<Collider> inOwnArea = [];

    public PlayerTargetSender? sender { get; set; }

    public override void OnEnter(UnitObject unit)
    {
        if (unit.ownerUnit != unitObject)
            Enlist(unit);
    }

    public override void OnExit(UnitObject unit)
    {
        if (inOwnArea.Contains(unit.Collider) || sender?.TargetUnitList.Contains(unit) == true)
            return;
        TargetUnitList.Remove(unit);
        GUIManager.Instance?.TamingUI.HideTaming(unit);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        inOwnArea.Add(other);
        base.OnTriggerEnter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        inOwnArea.Remove(other);
        base.OnTriggerExit(other);
    }
}

/// <summary>A second area that feeds a <see cref="PlayerTargetListener"/>.</summary>
public sealed class PlayerTargetSender(PlayerTargetListener playerTargetListener) : Component
{
    public List<UnitObject> TargetUnitList { get; } = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (UnitObject.Of(other) is not { } unit || TargetUnitList.Contains(unit))
            return;
        TargetUnitList.Add(unit);
        playerTargetListener.OnEnter(unit);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Get<UnitObject>() is { } unit && TargetUnitList.Remove(unit))
            playerTargetListener.OnExit(unit);
    }
}
