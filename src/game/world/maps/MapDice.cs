namespace Thornkeep.Game;

/// <summary>Chance for laying out a map: the same for every player, and no drain on the game's own luck.</summary>
internal sealed class MapDice(int seed)
{
    private uint state = (uint)seed * 2654435761 | 1;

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
