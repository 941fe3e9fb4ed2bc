/*
 * The trigger callbacks keep unitList in step with who is inside, then call the virtual enter and
 * exit hooks. Subclasses react by overriding the hooks, and by then the list has already changed.
 */
namespace Thornkeep.Game;

/// <summary>An area that keeps track of the player's side while it stands inside.</summary>
public class TrapObject : Component
{
    protected List<UnitObject> unitList { get; } = [];

    /// <summary>
    /// A copy, so a caller can loop over it while units enter or leave.
    /// </summary>
    public UnitObject[] GetUnitArray() => [.. unitList];

    public virtual void OnEnterEvent(UnitObject unitObject)
    {
    }

    public virtual void OnExitEvent(UnitObject unitObject)
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The Contains test keeps a unit listed once, so a repeated trigger does not run the enter
        // hook again.
        if (other.Get<UnitObject>() is not { IsPlayerSide: true } unit || unitList.Contains(unit))
            return;
        unitList.Add(unit);
        OnEnterEvent(unit);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The side is not tested here, so a unit that changed side while inside is still removed.
        // Remove is false for a unit that was never listed, and the exit hook is then skipped.
        if (other.Get<UnitObject>() is { } unit && unitList.Remove(unit))
            OnExitEvent(unit);
    }
}
