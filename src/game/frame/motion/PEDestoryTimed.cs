namespace Thornkeep.Game;

/// <summary>Marks an effect whose lifetime its pool manages.</summary>
public class PEDestoryTimed : Component;
