/*
 * Builds the scenery of a tower floor as one object, in layers: paving and carpet on the ground,
 * flat litter and side walls above them, then upright stonework and four braziers. Places are
 * given in the room's own coordinates, with y falling from BackWall towards Bottom, and the room's
 * measures come from TowerScene. The tables hold the loose pieces, while Flats and Masonry add
 * those that follow from the measures. Build takes the flagstones' renderer from its caller and
 * changes its size and sorting.
 */
using static Thornkeep.Game.TowerScene;

namespace Thornkeep.Game;

/// <summary>The stonework and the furnishings of a tower floor. What stands up hugs the walls, so that the hall stays clear.</summary>
public static class CryptScenery
{
    private const float BayLength = 3.4f;

    private static readonly Color Firelight = Fx.Life.WithAlpha(0.3f);

    /// <summary>
    /// These pieces lie flat, so they may be near the middle of the hall. Flats mirrors those with
    /// x above 0.
    /// </summary>
    private static readonly (string Picture, float X, float Y)[] Litter =
    [
        ("crypt-moss", -1.9f, -0.1f), ("crypt-bones", 1.7f, -0.5f), ("crypt-slime", -1.6f, -3.7f), ("crypt-moss", 1.9f, -9.4f),
        ("crypt-bones", -1.3f, -9.8f), ("crypt-grate", 1.35f, -11.6f), ("crypt-moss", -1.8f, -12.4f), ("crypt-slime", -1.4f, -13.6f),
        ("crypt-bones", 1.4f, -14.6f), ("crypt-moss", 1.7f, -16.4f), ("crypt-grate", -1.4f, -19.6f), ("crypt-bones", -1.6f, -21.2f),
        ("crypt-moss", -1.8f, -18.6f), ("crypt-slime", 1.5f, -21.4f), ("crypt-moss", 0.9f, -22.2f),
    ];

    /// <summary>
    /// Apart from the alcove in the middle of the back wall, each piece keeps at least 1.35 from
    /// the centre line, well clear of the carpet, which reaches 0.6 to either side.
    /// </summary>
    private static readonly (string Picture, float X, float Y)[] Furniture =
    [
        ("crypt-alcove", 0, BackWall - 0.01f), ("crypt-coffin", -2.05f, 0.45f), ("crypt-candles", -1.45f, 0.5f), ("crypt-urn", 2.2f, 0.6f),
        ("crypt-skulls", -2.1f, -4.4f), ("crypt-candles", 1.55f, 0.5f), ("crypt-tombstone", -2.25f, -10.9f), ("crypt-skulls", 2.2f, -10.8f),
        ("crypt-coffin", 2.3f, -14.4f), ("crypt-candles", -2.25f, -14.2f), ("crypt-urn", -2.3f, -17.5f), ("crypt-tombstone", 2.25f, -17.7f),
        ("crypt-skulls", -2.2f, -21.6f), ("crypt-urn", 2.3f, -21.3f), ("crypt-candles", -1.35f, Start.Y - 0.8f), ("crypt-candles", 1.35f, Start.Y - 0.8f),
    ];

    /// <summary>The light on each floor's flagstones.</summary>
    public static IReadOnlyList<Color> FloorTints { get; } =
        [Color.White, Color.Hex(0xc4f0d0), Color.Hex(0xbcdcff), Color.Hex(0xffd0b8), Color.Hex(0xc9a8d8)];

    public static SceneObject Build(SpriteRenderer flagstones) => new("Crypt")
    {
        Lay(flagstones, new(6, 27), BackWall, order: 0),
        Lay(new SpriteRenderer("crypt-carpet") { IsStill = true }, new(1.2f, 19), BackWall - 0.5f, order: 1),
        Flats(),
        Masonry(),
        new[] { new Vector2(-1.85f, -6.45f), new(1.85f, -6.45f), new(-2.15f, Start.Y + 0.1f), new(2.15f, Start.Y + 0.1f) }.Select(Brazier),
    };

    private static SceneObject Lay(SpriteRenderer tile, Vector2 size, float top, int order)
    {
        (tile.Tiled, tile.Size, tile.SortingLayer, tile.Order) = (true, size, SortingLayer.Ground, order);
        // The caller gives the top edge, but the object is placed by its middle. The carpet is 19
        // long and starts 0.5 below BackWall, so its middle lies 0.5 + 9.5 = 10 below it.
        return new SceneObject("Paving") { tile }.At(0, top - size.Y / 2);
    }

    private static Scenery Flats()
    {
        // Layer and order hold for a whole Scenery, which is why the flat pieces are kept apart
        // from the masonry. Order -1 puts them under the braziers' glow, which has order 1 on the
        // same layer.
        var flats = new Scenery { SortingLayer = SortingLayer.Floor, Order = -1 };
        flats.Add("crypt-steps", new(0, BackWall));
        flats.Add("druid-circle", Start);
        foreach (var (picture, x, y) in Litter)
            flats.Add(picture, new(x, y), flip: x > 0);
        // The first piece is centred half a step below BackWall and the rest follow every 2.4;
        // none is centred on Bottom or beyond it.
        for (float y = BackWall - 1.2f; y > Bottom; y -= 2.4f)
        {
            flats.Add("crypt-side-wall", new(-HalfWidth - 0.17f, y));
            flats.Add("crypt-side-wall", new(HalfWidth + 0.17f, y), flip: true);
        }
        return flats;
    }

    private static Scenery Masonry()
    {
        var masonry = new Scenery();
        masonry.Add("crypt-back-wall", new(0, BackWall + 0.04f));
        foreach (var (picture, x, y) in Furniture)
            masonry.Add(picture, new(x, y));
        // The side's sign mirrors the places, and the right-hand wall is flipped to match. The two
        // wall pieces leave the middle of CrossWall open.
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            masonry.Add("crypt-wall", new(side * (HalfGap + 0.92f), CrossWall), flip: side > 0);
            // The pillars of each side stand at y -9.6, -13 and -16.4.
            for (int bay = 0; bay < 3; bay++)
                masonry.Add("crypt-pillar", new(side * (HalfWidth + 0.1f), -9.6f - bay * BayLength));
        }
        // Three pieces, at x -1.87, 0 and 1.87, close the lower end without a gap in the middle.
        for (int stretch = -1; stretch <= 1; stretch++)
            masonry.Add("crypt-wall", new(stretch * 1.87f, Bottom));
        return masonry;
    }

    private static SceneObject Brazier(Vector2 place) => new SceneObject("Brazier")
    {
        new SpriteRenderer("crypt-brazier"),
        new SceneObject("Light")
        {
            new SpriteRenderer("fx-glow") { SortingLayer = SortingLayer.Floor, Order = 1, Size = new(2.6f, 2), Color = Firelight },
        },
        new SceneObject("Flame")
        {
            new SpriteRenderer("crypt-flame") { SortOffset = 0.8f },
            new MyDefaultAnim { isScale = true, scaleSpeed = new(0.9f, 1.3f), scaleDis = new(0.07f, 0.12f) },
        }.At(0, 0.76f),
    }.At(place);
}
