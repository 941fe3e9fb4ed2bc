namespace Thornkeep.Game;

/// <summary>A singleton with no work of its own, for a scene that wants something to hang loading on.</summary>
public class LoadManager : Singleton<LoadManager>;
