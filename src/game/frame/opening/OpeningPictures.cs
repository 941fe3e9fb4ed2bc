namespace Thornkeep.Game;

/// <summary>One scene of the opening story: it plays its entrance once, then idles until the player touches the screen.</summary>
/// <param name="Picture">Shown for as long as the scene lasts: widgets, or objects of the world about the origin.</param>
/// <param name="Sound">Played when the scene's caption opens.</param>
public sealed record StoryScene(SceneObject Picture, string Sound)
{
    /// <summary>Seconds. The caption opens 3 s into it.</summary>
    public float GoLength { get; init; } = 3.2f;

    /// <summary>Seconds to a loop; a touch takes effect only once the first is over.</summary>
    public float IdleLength { get; init; } = 1;

    /// <summary>Poses the picture for a fraction of its entrance.</summary>
    public Action<float>? Go { get; init; }

    /// <summary>Poses the picture for a fraction of its loop.</summary>
    public Action<float>? Idle { get; init; }
}

/// <summary>What the title and the eight scenes of the opening show. The lowest 420 units are left to buttons and captions.</summary>
public static class OpeningPictures
{
    public static Widget Title() => Tableau(Color.White, "wolf_get", "druid", "mouse_get")
        .Holding(Label.Literal("Thornkeep", TextStyle.Huge).With(name => name.FontSize = 170).Anchored(Anchor.FillTop, 40, 330));

    /// <summary>The scenes that go with the captions "OPENING_1" to "OPENING_8".</summary>
    public static IReadOnlyList<StoryScene> Story()
    {
        var gloom = Color.Hex(0x8a70b8);
        return
        [
            FadeIn(Tableau(Color.White, "mouse", "wolf"), Sounds.Rooster),
            FadeIn(Tableau(Color.White, "wolf_get", "druid", "mouse_get"), Sounds.Heal),
            FadeIn(Tableau(gloom), Sounds.Thunderstorm),
            FadeIn(Tableau(gloom), Sounds.BossCall),
            FadeIn(Tableau(gloom, "evilwolf", "evilmouse"), Sounds.TigerRoar),
            FadeIn(Tableau(Color.White, "druid"), Sounds.WeaponGet),
            FadeIn(Tableau(Color.White, "wolf_get", "druid"), Sounds.Buff),
            FadeIn(Tableau(Color.White, "druid", "wolf_get", "mouse_get"), Sounds.Fanfare),
        ];
    }

    private static StoryScene FadeIn(Widget picture, string sound) => new(picture, sound) { Go = time => picture.Alpha = Maths.Clamp01(time * 3) };

    private static Widget Tableau(Color light, params string[] figures) => new()
    {
        new Image("loading-backdrop") { Color = light }.Sized(Screen.Width, Screen.Height),
        new Row(0).Holding(figures.Select(figure => new Portrait(figure).Sized(300, 300))).Anchored(Anchor.FillBottom, 0, 760),
    };
}
