/*
 * Title layers images and portraits into a widget, while Story builds the eight scenes in caption
 * order, one method to a scene. Each of these chains calls on a StoryStage, which adds objects to
 * a backdrop and gathers their movements into one entrance function. The start and at values are
 * fractions of that entrance, not seconds: with the default GoLength of 3.2 s, 0.5 means 1.6 s.
 * The helpers at the end make new objects on each call, so no two scenes share one.
 */
namespace Thornkeep.Game;

/// <summary>What the title and the eight scenes of the opening show. The lowest 420 units are left to buttons and captions.</summary>
public static class OpeningPictures
{
    private const string Meadow = "story-meadow";
    private const string Tree = "story-great-tree";
    private const string Logo = "title-logo";
    private const string Storm = "story-storm";
    private const string Farm = "story-farm";

    private static readonly Color Gloom = Color.Hex(0x8a70b8);

    /// <summary>
    /// Title picks these by index to give each its own size and place, so a change of order here
    /// swaps figures on the screen.
    /// </summary>
    private static readonly string[] TitleCast = ["mammoth_get", "deer_get", "wolf_get", "druid", "rabbit_get"];

    /// <summary>The pictures and figures that <see cref="Title"/> shows.</summary>
    public static (string[] Pictures, string[] Figures) TitleShows => ([Meadow, Tree, Logo], TitleCast);

    public static Widget Title() => new()
    {
        new Image(Meadow).Sized(Screen.Width, Screen.Height),
        new Image(Tree).Sized(800, 890).Anchored(Anchor.Center, 0, 220),
        new Portrait(TitleCast[0], 480).Anchored(Anchor.Center, 300, -70),
        new Portrait(TitleCast[1], 360) { FacesRight = true }.Anchored(Anchor.Center, -330, -130),
        new Portrait(TitleCast[2], 340).Anchored(Anchor.Center, 300, -350),
        new Portrait(TitleCast[3], 470).Anchored(Anchor.Center, 0, -270),
        new Portrait(TitleCast[4], 250) { FacesRight = true }.Anchored(Anchor.Center, -300, -390),
        new Image(Logo) { new MyDefaultAnim { speed = new(0, 0.3f), dis = new(0, 8) } }.Sized(960, 500).Anchored(Anchor.Top, 0, 70),
    };

    /// <summary>The scenes that go with the captions "OPENING_1" to "OPENING_8".</summary>
    public static IReadOnlyList<StoryScene> Story() => [Peace(), Watch(), Shadow(), Thorns(), Frenzy(), LastDruid(), Taming(), March()];

    /// <summary>
    /// Walkers arrive at 0.7 of the entrance, or 2.24 s, and then idle. Walk turns each by its
    /// direction: the deer goes from -4 to -1.5, so it is flipped, and the bear coming from the
    /// right is not.
    /// </summary>
    private static StoryScene Peace() => new StoryStage(Meadow)
        .Stand(GreatTree(), 0, -0.9f)
        .Stand(FallingLeaves(), 0, 2.5f)
        .Walk(Actor("deer"), from: new(-4, -1.3f), to: new(-1.5f, -1.3f))
        .Walk(Actor("bear"), from: new(4.4f, -1.5f), to: new(1.5f, -1.5f))
        .Walk(Actor("rabbit"), from: new(-3.6f, -2.3f), to: new(-0.7f, -2.3f))
        .Walk(Actor("mouse"), from: new(3.6f, -2.4f), to: new(0.6f, -2.4f))
        .Told(Sounds.Rooster);

    private static StoryScene Watch() => new StoryStage(Meadow)
        .Stand(GreatTree(), 1.2f, -0.8f)
        .Stand(Actor("keeper-unique", 1.5f), 1.8f, -1.5f)
        .Stand(Actor("druid", 1.5f), 0.6f, -2.1f)
        .Stand(new() { Fx.Rising("fx-heart", 2, 0.4f, 1.2f) }, -0.4f, -0.7f)
        .Walk(Actor("wolf_get", 1.4f), from: new(-4, -2.1f), to: new(-1.1f, -2.1f))
        .Walk(Actor("sheep_get"), from: new(-4.6f, -1.1f), to: new(-1.8f, -1.1f))
        .Told(Sounds.Heal);

    /// <summary>
    /// Growing takes 0.35 of the entrance, so the shadow swells from 0.15 to 0.5, or from 0.48 s to
    /// 1.6 s.
    /// </summary>
    private static StoryScene Shadow() => new StoryStage(Storm)
        .Stand(Lightning(), -1.9f, -0.6f)
        .Grow(TheShadow(), 0, -1.6f, start: 0.15f)
        .Stand(new() { Fx.Rising("fx-puff", 16, 1.3f, 4.4f, Color.Hex(0x3b2656)) }, 0, -1.8f)
        .Stand(Rain(), 1, 5.2f)
        .Told(Sounds.Thunderstorm);

    private static StoryScene Thorns()
    {
        var stage = new StoryStage(Storm).Stand(GreatTree(Gloom), 0, -0.9f).Stand(Rain(), 1, 5.2f);
        for (var i = 0; i < 16; i++)
        {
            // As 7 and 16 share no factor, i * 7 % 16 visits each of the 16 columns once in
            // scattered order: 0, 7, 14, 5 and so on. That puts x at -2.6, -0.15, 2.3, -0.85,
            // within -2.6 to 2.65, while y steps down from -1 to -2.65.
            var (x, y) = ((i * 7 % 16 * 0.35f) - 2.6f, -1 - (i * 0.11f));
            var thorn = new SceneObject { new SpriteRenderer("fx-thorn") { FlipX = i % 2 == 0 } };
            // Grow takes the current scale as the full size, so the thorn is scaled first. The
            // last one starts at 15 * 0.04 = 0.6 and is full grown at 0.95, just inside the
            // entrance; an eighteenth would run past its end.
            stage.Grow(thorn.Scaled(0.8f + (i % 3 * 0.3f)).Rotated(-x * 5), x, y, start: i * 0.04f);
        }

        return stage.Told(Sounds.BossCall);
    }

    private static StoryScene Frenzy() => new StoryStage(Storm)
        .Stand(TheShadow().Scaled(0.7f), 0, -0.3f)
        .Walk(Actor("evilgrizzly", 1), from: new(4.6f, -1.1f), to: new(1.4f, -1.1f), then: "attack")
        .Walk(Actor("evilhornbull"), from: new(-4.4f, -1.3f), to: new(-1.5f, -1.3f), then: "attack")
        .Walk(Actor("eviltiger", 0.9f), from: new(5, -2.4f), to: new(0.4f, -2.4f), then: "attack")
        .Stand(Rain(), 1, 5.2f)
        .Told(Sounds.TigerRoar);

    /// <summary>
    /// The sparkles start at 0.7, the moment the druid arrives, and at the spot where he stops.
    /// </summary>
    private static StoryScene LastDruid() => new StoryStage(Farm)
        .Stand(Actor("keeper-farm"), 2.1f, -1.5f)
        .Walk(Actor("druid", 1.7f), from: new(1.2f, -1.2f), to: new(-0.3f, -2.3f))
        .Grow(new() { Fx.Rising("fx-sparkle", 12, 0.3f, 1.8f, Fx.Gold) }, -0.3f, -2, start: 0.7f)
        .Told(Sounds.WeaponGet);

    private static StoryScene Taming()
    {
        // The wild wolf is flipped by Walk because it moves right. The tame one only stands, so
        // its negative X scale mirrors it to match.
        var (wild, tame) = (Actor("evilwolf", 1.7f), Actor("wolf_get", 1.7f).Scaled(-1.7f, 1.7f));
        // First throws if no template bears this name.
        var spell = EffectTemplates.All.First(effect => effect.Name == Effects.Taming).Build().Scaled(1.8f);
        var place = new Vector2(-1.1f, -2.1f);
        return new StoryStage(Meadow)
            .Stand(Actor("druid", 1.7f), 1.2f, -2.1f)
            .Walk(wild, from: place with { X = -4.2f }, to: place)
            .Stand(tame, place.X, place.Y)
            .Stand(spell, place.X, place.Y)
            .Stand(FallingLeaves(), 0, 2.5f)
            .Swap(at: 0.75f, wild, tame, spell)
            .Told(Sounds.TameButton);
    }

    /// <summary>
    /// Passing "move" keeps the figures marching on the spot after they arrive, since the idle
    /// state has no pose function to change what they last played.
    /// </summary>
    private static StoryScene March() => new StoryStage(Meadow)
        .Walk(Actor("mammoth_get", 0.9f), from: new(5, -0.9f), to: new(1.1f, -0.9f), then: "move")
        .Walk(Flyer("pteranodon_get"), from: new(4.4f, 2.6f), to: new(-1, 1.6f), then: "move")
        .Walk(Actor("deer_get"), from: new(4.2f, -1.2f), to: new(-0.9f, -1.2f), then: "move")
        .Walk(Actor("druid", 1.5f), from: new(3.4f, -2.2f), to: new(-1.7f, -2.2f), then: "move")
        .Walk(Actor("wolf_get"), from: new(4.8f, -2.3f), to: new(0.1f, -2.3f), then: "move")
        .Walk(Actor("mouse_get"), from: new(6, -2.4f), to: new(1.7f, -2.4f), then: "move")
        .Told(Sounds.Fanfare);

    private static SceneObject Actor(string figure, float scale = 1.2f) => new SceneObject(figure) { new Skeleton(figure) }.Scaled(scale);

    private static SceneObject Flyer(string figure) => Actor(figure, 0.8f).With(flyer => flyer.Require<Skeleton>().HasShadow = false);

    private static SceneObject GreatTree(Color? light = null) =>
        new() { new SpriteRenderer("story-great-tree") { Color = light ?? Color.White } };

    /// <summary>
    /// The sway sits on an inner object, leaving the outer one's position and scale free for Stand,
    /// Grow and Scaled to set.
    /// </summary>
    private static SceneObject TheShadow() =>
        [new SceneObject { new SpriteRenderer("story-shadow"), new MyDefaultAnim { speed = new(0.2f, 0.35f), dis = new(0.06f, 0.06f) } }];

    /// <summary>
    /// The second flash is offset from the first: with the stage placing this at x = -1.9, it
    /// strikes at 2.
    /// </summary>
    private static SceneObject Lightning() => new()
    {
        new Flare("fx-lightning", 1.4f, 1.5f, 0.5f) { Delay = 0.3f },
        new Flare("fx-lightning", 1.2f, 1.3f, 0.4f) { Delay = 2.6f, Offset = new(3.9f, 0) },
    };

    private static SceneObject Rain() => new()
    {
        new ParticleSystem("fx-streak")
        {
            // Speed times lifetime gives a fall of 7.7 to 12.6 units, enough to carry drops from
            // their start at 5.2 to below the figures.
            Rate = 70, Spread = new(4, 0.1f), Direction = (256, 258), Speed = (11, 14), Size = (0.3f, 0.45f), Lifetime = (0.7f, 0.9f),
            FacesMotion = true, StartColor = Fx.Frost.WithAlpha(0.45f),
        },
    };

    private static SceneObject FallingLeaves() => new()
    {
        new ParticleSystem("fx-leaf")
        {
            // Two leaves a second, each living 3 to 4.5 s, keep about six to nine in the air.
            Rate = 2, Burst = 4, Spread = new(2.6f, 1), Direction = (230, 270), Speed = (0.5f, 0.9f), Size = (0.16f, 0.24f),
            Lifetime = (3, 4.5f), Spin = (-90, 90), FadeIn = 0.1f,
        },
    };
}
