namespace Thornkeep.Game;

/// <summary>Builds the inside of a cave: one screen high, with the way out in its back wall on the left.</summary>
public static class CaveRoom
{
    /// <summary>No room is wider.</summary>
    public const float Width = 14;

    private const float WallThickness = 1.4f, WallPictureWidth = 2.8f, WallPictureHeight = 2.9f;

    /// <summary>How much of the rock at either side the camera shows.</summary>
    private const float SideMargin = 0.6f;

    /// <summary>From the doorway to where the druid comes in, clear of its bubble.</summary>
    private static readonly Vector2 Step = new(0.2f, -1.7f);

    /// <summary>All that the widest view can take in.</summary>
    private static readonly Rect Extent = Rect.FromCenter(Vector2.Zero, new Vector2(Width + 4, 16));

    public static Vector2 DoorOf(DungeonObject cave) => cave.enterTrans.Position - Step;

    /// <param name="seed">Makes one room's stones lie differently from another's.</param>
    public static SceneObject Build(DungeonObject cave, CaveLook look, CaveShape shape, int seed)
    {
        var door = new Vector2(shape.Door, shape.Back);
        cave.collider.Size = new Vector2(shape.Bounds.Width + 2 * SideMargin, -2 * shape.Bounds.Bottom);
        cave.ViewSize = shape.View;
        cave.enterTrans.At(door + Step);
        cave.spawnTrasn.At(shape.Lair);
        var random = new MapDice(seed);
        return new SceneObject("Cave")
        {
            cave,
            Floor(look, shape),
            Dapples(look, shape, random),
            Dais(look, shape),
            Litter(look, shape, random),
            Rocks(look, shape, random),
            new SceneObject("Walls") { Walls(shape) },
            new[] { shape.Door + 2, shape.Sketch[^1].X - 1 }.Select(x => Torch(look.Light).At(x, shape.Back + 0.05f)),
            new SceneObject("Exit")
            {
                new SpriteRenderer("cave-exit") { SortOffset = -0.2f },
                new UIInteractionObject { interactionType = InteractionType.Out, interactionEvent = cave.OnExit }
                    .Around(1.1f, bubbleHeight: 0.5f),
            }.At(door),
        };
    }

    /// <summary>What spills out before a cave's mouth: a torch, and a little of what grows and lies inside.</summary>
    public static SceneObject Forecourt(CaveLook look, int seed)
    {
        var random = new MapDice(seed);
        var (props, litter) = (new Scenery(), new Scenery { SortingLayer = SortingLayer.Floor, Order = -1 });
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

    /// <summary>The rock is filled in as well as fenced, so that no trap is set in it.</summary>
    private static IEnumerable<SceneObject> Walls(CaveShape shape)
    {
        var line = Outline.Grow(shape.Floor, WallThickness / 2);
        Vector2[] posts = [.. MapLayout.Along(line, 1).Select(point => point.Position), line[^1], line[0]];
        var filling = MapGrid<bool>.Rectangles(Extent, 1, point => Outline.Contains(line, point) ? null : true)
            .Select(block => block.Area)
            .Select(block => new SceneObject { new BoxCollider(block.Width, block.Height) }.OnLayer(Layer.Wall).At(block.Center));
        return [.. posts.Zip(posts.Skip(1), (from, to) => Zones.Wall(from, to, WallThickness)), .. filling];
    }

    private static Ground Floor(CaveLook look, CaveShape shape) => new Ground()
        .Rectangle(Extent, look.Dark)
        .Polygon(Outline.Grow(shape.Floor, 0.2f), look.Floor, new Rim(look.Shade(0.25f), 0.3f), new Rim(look.Shade(0.6f), 0.7f));

    private static Ground Dais(CaveLook look, CaveShape shape)
    {
        var (worn, groove) = (Color.Lerp(look.Floor, look.Light, 0.16f), new Rim(look.Shade(0.2f), 0.08f));
        return new Ground { Order = 2 }
            .Polygon(Outline.Blob(shape.Dais, shape.DaisRadii, 0.05f), worn, groove)
            .Polygon(Outline.Blob(shape.Dais, shape.DaisRadii * 0.62f, 0.07f), look.Patches[^1], groove);
    }

    private static Scenery Dapples(CaveLook look, CaveShape shape, MapDice random)
    {
        var patches = new Scenery { SortingLayer = SortingLayer.Ground, Order = 1 };
        foreach (var point in OnFloor(shape, 0.8f, random))
        {
            patches.Add($"ground-patch-{1 + random.Next(3)}", point, 0.4f + 0.2f * random.NextSingle(), tint: Pick(look.Patches, random));
        }

        return patches;
    }

    private static Scenery Litter(CaveLook look, CaveShape shape, MapDice random)
    {
        var litter = new Scenery { SortingLayer = SortingLayer.Floor, Order = -1 };
        foreach (var point in OnFloor(shape, 0.3f, random))
        {
            litter.Add(Pick(look.Litter, random), point, 0.8f + 0.4f * random.NextSingle(), random.Next(2) == 0);
        }

        return litter;
    }

    /// <summary>The back wall, the tiers of boulders that close the other sides and fade into the dark, and what grows there.</summary>
    private static Scenery Rocks(CaveLook look, CaveShape shape, MapDice random)
    {
        var rocks = new Scenery();
        void Stand(string picture, Vector2 at, float scale = 1, Color? tint = null) =>
            rocks.Add(picture, at, scale * (0.85f + 0.35f * random.NextSingle()), random.Next(2) == 0, tint);

        Color Dim(float share) => Color.Lerp(Color.White, look.Dark, share);

        for (var i = -3; i <= 3; i++)
        {
            var foot = new Vector2(i * WallPictureWidth, shape.Back + 0.3f);
            rocks.Add($"cave-wall-{look.Rock}", foot, flip: i % 2 == 0);
            rocks.Add($"cave-wall-{look.Rock}", foot + new Vector2(0.5f, WallPictureHeight), flip: i % 2 == 0, tint: Dim(0.5f));
        }

        for (var tier = 0; tier < 3; tier++)
        {
            foreach (var (point, heading) in MapLayout.Along(Outline.Grow(shape.Floor, 0.6f + tier), 0.95f + 0.3f * tier))
            {
                // Those in front stand lower, so that their tops do not hide the floor.
                var foot = point - new Vector2(0, 0.35f * MathF.Abs(heading.X));
                if (foot.Y < shape.Back + 0.3f)
                {
                    Stand($"cave-boulder-{look.Rock}", foot, 1 + 0.2f * tier, Dim(0.3f * tier));
                }
            }
        }

        var edge = Outline.Grow(shape.Floor, 0.1f);
        foreach (var (point, _) in MapLayout.Along([.. edge, edge[0]], 1.3f))
        {
            if (Vector2.Distance(point, new Vector2(shape.Door, shape.Back)) > 1.3f && random.Next(4) > 0)
            {
                Stand(Pick(look.Props, random), point, 0.9f);
            }
        }

        return rocks;
    }

    /// <summary>Points strewn over the floor, no nearer to its edge than <paramref name="margin"/>.</summary>
    private static IEnumerable<Vector2> OnFloor(CaveShape shape, float margin, MapDice random)
    {
        var inner = Outline.Grow(shape.Floor, -margin);
        return Lattice(shape.Bounds, 7, 5, random).Where(point => Outline.Contains(inner, point));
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
