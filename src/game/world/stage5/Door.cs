namespace Thornkeep.Game;

/// <summary>The sides of a room, which are also the directions of a move. On the grid, y grows downwards.</summary>
public static class Door
{
    public const int None = -1, Left = 0, Top = 1, Right = 2, Bottom = 3;
    public const int Count = 4;

    /// <summary>The sides' initials, in order.</summary>
    public const string Letters = "LTRB";

    public static int Opposite(int dir) => (dir + 2) % Count;

    /// <summary>The way out through a side, in the world.</summary>
    public static Vector2 Outward(int dir) => dir switch
    {
        Left => -Vector2.UnitX,
        Top => Vector2.UnitY,
        Right => Vector2.UnitX,
        _ => -Vector2.UnitY,
    };

    public static (int X, int Y) Neighbour(int x, int y, int dir) => (x + (int)Outward(dir).X, y - (int)Outward(dir).Y);
}
