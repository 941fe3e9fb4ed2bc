namespace Thornkeep.Game;

/// <summary>The game's endless row.</summary>
public class MyLoopScroll(Vector2 cellSize, Func<ILoopCell> makeCell) : LoopList(cellSize, makeCell);
