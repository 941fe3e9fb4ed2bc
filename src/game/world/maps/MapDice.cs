namespace Thornkeep.Game;

/// <summary>Chance for laying out a map: the same for every player, and no drain on the game's own luck.</summary>
internal sealed class MapDice(int seed)
{
    private uint state = (uint)seed * 2654435761 | 1;

    /// <summary>Smooth noise from 0 to 1, with hills about one unit wide.</summary>
    public static float Noise(Vector2 point, int seed)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        float Corner(int dx, int dy)
        {
            var hash = (uint)((x + dx) * 374761393 + (y + dy) * 668265263 + seed * 144665);
            hash = (hash ^ (hash >> 13)) * 1274126177;
            return (hash >> 16) / 65535f;
        }

        var (across, up) = (Ease.InOut(point.X - x), Ease.InOut(point.Y - y));
        return float.Lerp(float.Lerp(Corner(0, 0), Corner(1, 0), across), float.Lerp(Corner(0, 1), Corner(1, 1), across), up);
    }

    /// <summary>From 0 up to 1.</summary>
    public float NextSingle()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }

    public int Next(int count) => (int)(NextSingle() * count);
}
