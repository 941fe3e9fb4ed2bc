/*
 * Puts one scene together from ground shapes, scattered scenery and a cast of objects, then lets
 * it run for a moment so that animations and particles are under way. It uses a bare host and not
 * a game, so nothing but the renderers is at work. Two of its sprites are written inline as SVG.
 */
namespace Thornkeep.Dev;

/// <summary>A sampler of what the world renderers can do.</summary>
internal sealed class DrawingShots : IShots
{
    private static readonly Sprite Spark = Sprite.FromSvg("spark", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><path d="M16 0l4 12 12 4-12 4-4 12-4-12-12-4 12-4z" fill="#fff"/></svg>
        """);

    /// <summary>
    /// The pivot is the foot of the middle blade, so a tuft stands on the point it is placed at.
    /// </summary>
    private static readonly Sprite Tuft = Sprite.FromSvg("tuft", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 40" data-size="0.25" data-pivot="24 36">
          <path d="M14 36L6 14M24 36V6M34 36l8-20" stroke="#6aa550" stroke-width="6" stroke-linecap="round"/>
        </svg>
        """);

    public IEnumerable<Shot> Shots(string language) =>
    [
        Shot.Of("platform/drawing", () => new HeadlessHost(), host =>
        {
            Scene.Add(new SceneObject { new Camera { Background = Color.Hex(0x8fc267) }, Meadow(), Tufts() });
            Scene.Add(Cast());
            host.Run(0.7f);
        }),
    ];

    /// <summary>
    /// The second path starts at (0.4, 0.2), about 0.36 from the first path's point (0.6, 0.5), so
    /// that the two run into one another as a fork.
    /// </summary>
    private static Ground Meadow() => new Ground()
        .Blob(new(-1.5f, 3), new(1.8f, 1), Color.Hex(0x84b85e))
        .Blob(new(1.6f, -1), new(1.2f, 0.7f), Color.Hex(0x9acb72))
        .Blob(new(1.4f, -3.6f), new(1.4f, 0.8f), Color.Hex(0x5fb6d9),
            new Rim(Color.Hex(0xbfe8f2), 0.08f), new Rim(Color.Hex(0xdec58e), 0.2f))
        .Paths([[new(-4, -3.5f), new(-1, -2), new(0.6f, 0.5f), new(4, 2.5f)], [new(0.4f, 0.2f), new(-1, 1.2f), new(-1.4f, 2)]],
            0.9f, Color.Hex(0xdec58e), new Rim(Color.Hex(0xb7b76b), 0.1f));

    private static Scenery Tufts()
    {
        var tufts = new Scenery { SortingLayer = SortingLayer.Floor };
        // Spreads 30,000 tufts over 200 by 200 units, or 0.75 to each square unit. All are entries
        // of a single Scenery and not objects of their own, and most lie far from the cast.
        for (var i = 0; i < 30_000; i++)
        {
            tufts.Add(Tuft, new Vector2(Rng.Range(-100f, 100f), Rng.Range(-100f, 100f)), Rng.Range(0.8f, 1.2f));
        }

        return tufts;
    }

    /// <summary>
    /// Each object shows a different trait beside the plain ones: mirrored, flashing, tinted, grey,
    /// a line and particles.
    /// </summary>
    private static SceneObject Cast() => new()
    {
        new SceneObject { new Skeleton("wolf_get") { FlipX = true } }.At(-1.6f, -0.6f),
        new SceneObject { new Skeleton("evilwolf") }.At(-0.2f, -0.9f),
        new SceneObject { new Skeleton("zombiewolf") }.At(0.5f, -0.6f),
        new SceneObject { new Skeleton("wolf") { Flash = Color.White.WithAlpha(0.7f) } }.At(1.8f, 0.4f),
        new SceneObject { new Skeleton("wolf") { Color = new Color(1, 0.4f, 0.4f) } }.At(-1.6f, -2.6f),
        new SceneObject { new SpriteRenderer("wolf") { Grey = true } }.At(-1.6f, -4.2f),
        new SceneObject { new Skeleton("mammoth") }.At(1, 2),
        new SceneObject { new LineRenderer { From = new(-2.2f, 4.4f), To = new(-0.4f, 3.6f), Color = Color.Hex(0xf2c14e) } },
        new SceneObject { new ParticleSystem(Spark) { Rate = 40, StartColor = Color.Hex(0xffe27a), Spin = (-90, 90) } }.At(-1.4f, 2),
    };
}
