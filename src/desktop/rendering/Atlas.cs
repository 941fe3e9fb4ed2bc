using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Thornkeep.Desktop;

/// <summary>
/// Vector pictures rasterised at the sizes they are seen at. Sizes go in levels, each about 1.4 times the last. When the
/// pages are full, the one unused for longest is emptied.
/// </summary>
internal sealed class Atlas(GraphicsDevice device, QuadBatch batch) : IDisposable
{
    private const int MostPages = 10;
    private const int SmallestLevel = -8;

    /// <summary>Filtering can halve a picture cleanly, so one this many levels too large still serves.</summary>
    private const int LevelsOfShrinking = 1;

    /// <summary>A picture this many levels too small is a smear. Whatever a pop-up shows is first seen so, as it begins to grow.</summary>
    private const int LevelsOfSmearing = 3;

    /// <summary>Smears are worth a longer frame, or a slow machine would show them for seconds.</summary>
    private static readonly TimeSpan SmearBudget = TimeSpan.FromMilliseconds(40);

    private readonly Dictionary<VectorImage, List<Entry>> entries = [];
    private readonly List<AtlasPage> pages = [new(device)];
    private long frame;
    private TimeSpan spent;

    /// <summary>Once a frame has spent this long rasterising, pictures make do with any size they already have.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(5);

    /// <summary>The page last drawn from.</summary>
    public AtlasPage Recent { get => field ?? pages[0]; private set; }

    public void BeginFrame() => (frame, spent) = (frame + 1, TimeSpan.Zero);

    /// <param name="scale">Pixels to one native unit of the picture.</param>
    public Entry Find(Sprite sprite, VectorImage image, float scale, Ink ink)
    {
        if (!entries.TryGetValue(image, out var known))
        {
            entries[image] = known = [];
        }

        var largest = AtlasPage.LargestPicture / MathF.Max(sprite.NativeSize.X, sprite.NativeSize.Y);
        var level = Math.Max(SmallestLevel, (int)MathF.Ceiling(2 * MathF.Log2(MathF.Min(scale, largest)) - 0.2f));
        var entry = Nearest(known, level, ink);
        if (entry is null || IsWorthRedrawing(entry, level))
        {
            var started = Stopwatch.GetTimestamp();
            var size = sprite.NativeSize * MathF.Min(largest, MathF.Pow(2, level / 2f));
            entry = Store(image.Rasterise(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)), ink), level, ink);
            known.RemoveAll(static each => each.IsVoid);
            known.Add(entry);
            spent += Stopwatch.GetElapsedTime(started);
        }

        Recent = entry.Page;
        entry.Page.LastUsed = frame;
        return entry;
    }

    public void Dispose() => pages.ForEach(page => page.Dispose());

    /// <summary>Any too large is better than any too small.</summary>
    private static int Misfit(Entry entry, int level) => entry.Level >= level ? entry.Level - level : 100 + level - entry.Level;

    private static Entry? Nearest(List<Entry> known, int level, Ink ink)
    {
        Entry? best = null;
        foreach (var entry in known)
        {
            if (entry.Ink == ink && !entry.IsVoid && (best is null || Misfit(entry, level) < Misfit(best, level)))
            {
                best = entry;
            }
        }

        return best;
    }

    private bool IsWorthRedrawing(Entry entry, int level) =>
        (Misfit(entry, level) > LevelsOfShrinking && spent < FrameBudget)
        || (level - entry.Level >= LevelsOfSmearing && spent < SmearBudget);

    private Entry Store(Raster raster, int level, Ink ink)
    {
        while (true)
        {
            foreach (var page in pages)
            {
                if (page.TryAdd(raster) is { } place)
                {
                    return new Entry(page, page.Generation, level, ink, place, raster.Covers);
                }
            }

            MakeRoom();
        }
    }

    private void MakeRoom()
    {
        if (pages.Count < MostPages)
        {
            pages.Add(new AtlasPage(device));
            return;
        }

        // Quads already gathered may still point into the page.
        batch.Flush();
        pages.MinBy(page => page.LastUsed)!.Clear();
    }

    /// <summary>A raster's place on a page (texture coordinates, y down) and the part of its picture that it covers.</summary>
    internal sealed record Entry(AtlasPage Page, int Generation, int Level, Ink Ink, Rect Place, Rect Covers)
    {
        public bool IsVoid => Generation != Page.Generation;
    }
}
