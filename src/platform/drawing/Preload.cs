namespace Thornkeep.Platform;

/// <summary>Runs preparations in the background. Only a host that draws gives one.</summary>
public interface IPreloader
{
    void Enqueue(Action prepare);
}

/// <summary>
/// Readies assets ahead of their first frame. Renderers do so for their own pictures as a scene is built; this is for what
/// comes later.
/// </summary>
public static class Preload
{
    /// <summary>Fills a cache that all apps share. It runs on another thread, where there is no app, or not at all.</summary>
    public static void Work(Action prepare) => App.Current.Services.Find<IPreloader>()?.Enqueue(prepare);

    public static void Picture(Sprite? sprite)
    {
        if (sprite?.Image is { IsPrepared: false } image)
        {
            Work(image.Prepare);
        }
    }

    /// <summary>Looks the picture up in the background too.</summary>
    public static void Picture(string name) => Work(() => Sprite.Find(name)?.Image?.Prepare());

    public static void Figure(Figure? figure)
    {
        foreach (var piece in figure?.Pieces ?? [])
        {
            Picture(piece.Sprite);
        }
    }

    /// <summary>Reads the figure's file in the background too.</summary>
    public static void Figure(string name) => Work(() =>
    {
        foreach (var piece in Platform.Figure.Find(name)?.Pieces ?? [])
        {
            piece.Sprite.Image?.Prepare();
        }
    });
}
