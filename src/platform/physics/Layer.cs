namespace Thornkeep.Platform;

/// <summary>An object lies on one layer; several together are a mask.</summary>
[Flags]
public enum Layer
{
    None = 0,
    Default = 1,
    Player = 2,
    Enermy = 4,
    AnimalField = 8,
    GemRadar = 16,
    Gem = 32,
    Wall = 64,
    All = ~0,
}
