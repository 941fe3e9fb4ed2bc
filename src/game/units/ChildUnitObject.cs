namespace Thornkeep.Game;

/// <summary>A unit that can be hit but neither leads nor follows.</summary>
public class ChildUnitObject : UnitObject;
