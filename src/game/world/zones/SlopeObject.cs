namespace Thornkeep.Game;

/// <summary>Raised ground: a group with a unit on it is drawn in front of everything on the level.</summary>
public class SlopeObject : Component
{
    // Off the slope a group goes back to the depth of every other unit, lest it stay in front of them.
    private const float RaisedDepth = 5, LevelDepth = 0;

    public List<OwnerUnitObject> owenrUnitList { get; } = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (UnitObject.Of(other) is OwnerUnitObject unit && !owenrUnitList.Contains(unit))
        {
            owenrUnitList.Add(unit);
            SetGroupDepth(unit, RaisedDepth);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (UnitObject.Of(other) is OwnerUnitObject unit && owenrUnitList.Remove(unit) && owenrUnitList.Count == 0)
        {
            SetGroupDepth(unit, LevelDepth);
        }
    }

    private static void SetGroupDepth(OwnerUnitObject unit, float depth)
    {
        var leader = unit.ownerUnit ?? unit;
        foreach (var member in leader.unitList.Prepend(leader))
        {
            (member.Get<DepthObject>() ?? member.Owner.Add(new DepthObject())).SetDepth(depth);
        }
    }
}
