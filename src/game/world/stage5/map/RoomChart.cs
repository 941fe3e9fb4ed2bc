namespace Thornkeep.Game;

/// <summary>Draws a room's floor, paths and pools for the minimap.</summary>
public static class RoomChart
{
    private const int PixelsAUnit = 4;
    private const float Margin = 2;

    /// <summary>The picture, and the world units that it spans about the origin.</summary>
    public static (Sprite Chart, Vector2 Size) Of(MapLayout room)
    {
        var size = room.Data.Size + new Vector2(2 * Margin);
        var texture = new Texture((int)size.X * PixelsAUnit, (int)size.Y * PixelsAUnit);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                texture[x, y] = ColorAt(room, new Vector2(x + 0.5f, y + 0.5f) / PixelsAUnit - size / 2);
            }
        }

        texture.Apply();
        return (new Sprite(texture, "room"), size);
    }

    private static Color ColorAt(MapLayout room, Vector2 point) => room.RegionAt(point) switch
    {
        var region when ReferenceEquals(region, room.Beyond) => Theme.Ink,
        _ when room.IsOnPath(point) => room.Data.Paths[0].Color,
        var region => region.Biome.Ground,
    };
}
