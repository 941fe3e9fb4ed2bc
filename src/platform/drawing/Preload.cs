namespace Thornkeep.Platform;

/// <summary>Prepares pictures in the background. Only a host that draws gives one.</summary>
public interface IPreloader
{
    void Enqueue(VectorImage image);
}

/// <summary>
/// Readies pictures ahead of their first frame. Renderers do so for their own as a scene is built; this is for what comes
/// later.
/// </summary>
public static class Preload
{
    public static void Picture(Sprite? sprite)
    {
        if (sprite?.Image is { IsPrepared: false } image)
        {
            App.Current.Services.Find<IPreloader>()?.Enqueue(image);
        }
    }

    public static void Figure(Figure? figure)
    {
        foreach (var piece in figure?.Pieces ?? [])
        {
            Picture(piece.Sprite);
        }
    }
}
