namespace Thornkeep.Game;

/// <summary>Builds the inside of a cave: one screen high, with the way out in its back wall on the left.</summary>
public static class CaveRoom
{
    public const float Width = 14;

    private const float WallThickness = 4, WallPictureWidth = 2.8f;

    /// <summary>What can be walked on, about the room's centre.</summary>
    public static readonly Rect Floor = Rect.FromMinMax(new(-6.2f, -4.1f), new(6.2f, 2.1f));

    public static readonly Vector2 Door = new(-4.2f, Floor.Top);

    /// <param name="seed">Makes one room's stones lie differently from another's.</param>
    public static SceneObject Build(DungeonObject cave, CaveLook look, int seed)
    {
        cave.collider.Size = new Vector2(Width, -2 * Floor.Bottom);
        cave.enterTrans.At(Door + new Vector2(0.2f, -2.2f));
        cave.spawnTrasn.At(2.6f, Floor.Center.Y);
        var random = new MapDice(seed);
        return new SceneObject("Cave")
        {
            cave,
            new Ground()
                .Rectangle(Rect.FromCenter(Vector2.Zero, new Vector2(Width + 4, 14)), look.Dark)
                .Rectangle(Floor.Inflate(0.25f), look.Floor, new Rim(Color.Lerp(look.Floor, look.Dark, 0.5f), 0.35f)),
            Dapples(look, random),
            Litter(look, random),
            Rocks(look, random),
            Walls(),
            new[] { -1.4f, 1.4f, 4.2f }.Select(x => Torch(look.Light).At(x, Floor.Top + 0.05f)),
            new SceneObject("Exit")
            {
                new SpriteRenderer("cave-exit") { SortOffset = -0.2f },
                new UIInteractionObject { interactionType = InteractionType.Out, interactionEvent = cave.OnExit }
                    .Around(1.1f, bubbleHeight: 0.5f),
            }.At(Door),
        };
    }

    /// <summary>What spills out before a cave's mouth: a torch, and a little of what grows and lies inside.</summary>
    public static SceneObject Forecourt(CaveLook look, int seed)
    {
        var random = new MapDice(seed);
        var (props, litter) = (new Scenery(), new Scenery { SortingLayer = SortingLayer.Floor });
        foreach (var point in new Vector2[] { new(-2.2f, -1.3f), new(2.5f, -1.9f), new(-1.9f, -3.3f), new(2.1f, -3.8f) })
        {
            props.Add(Pick(look.Props, random), point, 0.7f + 0.2f * random.NextSingle(), random.Next(2) == 0);
        }

        foreach (var point in Lattice(Rect.FromMinMax(new(-2.5f, -3.5f), new(2.5f, -0.5f)), 3, 2, random))
        {
            litter.Add(Pick(look.Litter, random), point);
        }

        return new SceneObject("Forecourt") { props, litter, Torch(look.Light).At(-1.35f, -0.7f) };
    }

    private static IEnumerable<SceneObject> Walls()
    {
        var size = Floor.Size + new Vector2(2 * WallThickness);
        var reach = (Floor.Size + new Vector2(WallThickness)) / 2;
        foreach (var side in new[] { -1, 1 })
        {
            yield return Wall(size.X, WallThickness).At(Floor.Center + new Vector2(0, side * reach.Y));
            yield return Wall(WallThickness, size.Y).At(Floor.Center + new Vector2(side * reach.X, 0));
        }

        static SceneObject Wall(float width, float height) =>
            new SceneObject("Wall") { new BoxCollider(width, height) }.OnLayer(Layer.Wall);
    }

    private static Scenery Dapples(CaveLook look, MapDice random)
    {
        var patches = new Scenery { SortingLayer = SortingLayer.Ground, Order = 1 };
        foreach (var point in Lattice(Floor.Inflate(-0.8f), 6, 3, random))
        {
            patches.Add($"ground-patch-{1 + random.Next(3)}", point, 0.4f + 0.3f * random.NextSingle(), tint: Pick(look.Patches, random));
        }

        return patches;
    }

    private static Scenery Litter(CaveLook look, MapDice random)
    {
        var litter = new Scenery { SortingLayer = SortingLayer.Floor, Order = -1 };
        foreach (var point in Lattice(Floor.Inflate(-0.3f), 8, 4, random))
        {
            litter.Add(Pick(look.Litter, random), point, 0.7f + 0.4f * random.NextSingle(), random.Next(2) == 0);
        }

        return litter;
    }

    /// <summary>The back wall, the boulders that close the other three sides, and what grows between them.</summary>
    private static Scenery Rocks(CaveLook look, MapDice random)
    {
        var rocks = new Scenery();
        void Stand(string picture, Vector2 at) => rocks.Add(picture, at, 0.85f + 0.35f * random.NextSingle(), random.Next(2) == 0);

        for (var i = -3; i <= 3; i++)
        {
            rocks.Add($"cave-wall-{look.Rock}", new Vector2(i * WallPictureWidth, Floor.Top + 0.3f), flip: i % 2 == 0);
        }

        var (side, front) = (Floor.Right + 0.65f, Floor.Bottom - 0.95f);
        Vector2[] sides = [new(-side, Floor.Top), new(-side, front), new(side, front), new(side, Floor.Top)];
        foreach (var (point, _) in MapLayout.Along(sides, 0.95f))
        {
            Stand($"cave-boulder-{look.Rock}", point);
        }

        foreach (var x in new[] { -5.8f, -2.6f, -0.3f, 0.4f, 2.7f, 3.2f, 5.3f, 5.9f })
        {
            Stand(Pick(look.Props, random), new Vector2(x, Floor.Top + 0.1f * random.NextSingle()));
            Stand(Pick(look.Props, random), new Vector2(-x, front - 0.2f));
        }

        return rocks;
    }

    private static SceneObject Torch(Color light) => new("Torch")
    {
        new SpriteRenderer("cave-torch"),
        new Flare("fx-glow", 2.2f, 2.6f, 0.7f) { Color = light.WithAlpha(0.4f), Additive = true, Pulses = true, Offset = new(0, 1.2f) },
        new SceneObject("Flame") { Fx.Rising("fx-sparkle", 4, 0.16f, 0.25f, light) }.At(0, 1.2f),
    };

    /// <summary>One point in each cell of an area.</summary>
    private static IEnumerable<Vector2> Lattice(Rect area, int columns, int rows, MapDice random) => Enumerable.Range(0, columns * rows)
        .Select(i => new Vector2(i % columns + random.NextSingle(), i / columns + random.NextSingle()))
        .Select(cell => area.Min + area.Size * cell / new Vector2(columns, rows));

    private static T Pick<T>(T[] choices, MapDice random) => choices[random.Next(choices.Length)];
}
