namespace Thornkeep.Game;

/// <summary>An elite that fights hand to hand and has no skill.</summary>
public sealed class EliteObject : ShortUnitObject;

/// <summary>The first animal that a player meets.</summary>
public sealed class MouseObject : ShortUnitObject;

/// <summary>Marks a wave of fire.</summary>
public sealed class FireWaveObject : Component;
