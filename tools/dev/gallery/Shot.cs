using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>One area's pictures. Every class that implements this is in the gallery.</summary>
internal interface IShots
{
    /// <param name="language">The code of the language to show the game in.</param>
    IEnumerable<Shot> Shots(string language);
}

/// <summary>A named picture of the gallery.</summary>
internal sealed record Shot(string Name, Func<OffscreenRenderer, int, Texture> Take)
{
    /// <summary>Plays a game up to the picture's moment, without drawing it. Null for a free drawing.</summary>
    public Func<HeadlessHost>? Play { get; private init; }

    public static IEnumerable<Shot> All(string language) => Discovery.All<IShots>().SelectMany(area => area.Shots(language));

    /// <summary>The frame that a headless game has come to when <paramref name="play"/> returns it.</summary>
    public static Shot Of(string name, Func<HeadlessHost> play) => new(name, (renderer, height) =>
    {
        using var host = play();
        host.App.MakeCurrent();
        return renderer.CaptureApp((int)MathF.Round(height * Screen.Width / Screen.Height), height);
    })
    { Play = play };

    /// <summary>Starts a game, plays it and takes the frame it has come to.</summary>
    public static Shot Of<THost>(string name, Func<THost> start, Action<THost> play) where THost : HeadlessHost => Of(name, () =>
    {
        var host = start();
        play(host);
        return host;
    });

    /// <summary>A free drawing of its own size; a unit is a pixel, and y runs up.</summary>
    public static Shot Sheet(string name, int width, int height, Color background, Action<Painter> draw) => new(name, (renderer, _) =>
    {
        using var host = new HeadlessHost();
        return renderer.CaptureSheet(width, height, background, draw);
    });
}
