using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Thornkeep.Desktop;

/// <summary>
/// Vector pictures rasterised at the sizes they are seen at. Sizes go in levels, each about 1.4 times the last. When the
/// pages are full, the one unused for longest is emptied.
/// </summary>
internal sealed class Atlas(GraphicsDevice device, QuadBatch batch) : IDisposable
{
    /// <summary>All the pages together hold no more texels than this many whole ones.</summary>
    private const int MostPages = 4;

    /// <summary>
    /// The rows of a scene's first page. The fullest scene, the home, takes about three fifths of a whole page, and the driver
    /// keeps every texel of a texture resident, used or not: a whole one would be nine megabytes more for nothing.
    /// </summary>
    private const int FirstRows = AtlasPage.Size * 3 / 4;

    /// <summary>
    /// A page beyond a scene's first is a quarter of one, or as tall as the picture that did not fit: most often it holds
    /// a few late pictures, and a whole page would be tens of megabytes for them.
    /// </summary>
    private const int LeastExtraRows = AtlasPage.Size / 4;
    private const int SmallestLevel = -8;

    /// <summary>Filtering can halve a picture cleanly, so one this many levels too large still serves.</summary>
    private const int LevelsOfShrinking = 1;

    /// <summary>A parsed picture of no more pixels than this is rasterised in well under a millisecond.</summary>
    private const int QuickPixels = 384 * 384;

    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(2);

    /// <summary>Counts the times that pages were emptied or let go: a note taken before the last one is not believed.</summary>
    private int emptied;

    private readonly Dictionary<VectorImage, Pictures> entries = [];
    private readonly Dictionary<(VectorImage Image, Ink Ink, int Level), Task<Raster>> orders = [];

    /// <summary>The orders of each picture in each ink, whatever their sizes.</summary>
    private readonly Dictionary<(VectorImage Image, Ink Ink), int> ordered = [];
    private readonly List<AtlasPage> pages = [new AtlasPage(device, FirstRows)];

    /// <summary>Rasters that this frame will wait for, made side by side on other threads ahead of the draw that needs them.</summary>
    private readonly Dictionary<(VectorImage Image, Ink Ink, int Width, int Height), Task<Raster>> foreseen = [];
    private int waits;
    private long frame;
    private long? lastEmptied;
    private TimeSpan spent;

    /// <summary>The page that a scene's pictures go on first.</summary>
    public AtlasPage FirstPage => pages[0];

    /// <summary>The page whose texture this is, if any.</summary>
    public AtlasPage? PageOf(Texture2D? texture) => texture is null ? null : pages.Find(page => page.Texture == texture);

    /// <summary>The pictures ordered and not yet on a page.</summary>
    public int Coming => orders.Count;

    /// <summary>Counts the finds that gave a picture at another size than the one asked for, or none.</summary>
    public long Shortfalls { get; private set; }

    /// <summary>Counts the finds in sight that gave no picture at all: a part that was drawn as nothing.</summary>
    public long Missing { get; private set; }

    /// <summary>Whether the last frame waited for pictures to be rasterised, or this is the first, which finds none made.</summary>
    public bool HasWaited { get; private set; }

    /// <param name="isUnseen">Nothing drawn is seen, so a stall spoils nothing: all that is ready goes up at once.</param>
    public void BeginFrame(bool isUnseen)
    {
        (frame, spent) = (frame + 1, TimeSpan.Zero);
        (HasWaited, waits) = (waits > 0 || frame == 1, 0);
        foreseen.Clear();
        foreach (var (key, raster) in orders)
        {
            if (raster.IsCompleted && (isUnseen || spent < FrameBudget))
            {
                var started = Stopwatch.GetTimestamp();
                orders.Remove(key);
                if (--CollectionsMarshal.GetValueRefOrNullRef(ordered, (key.Image, key.Ink)) == 0)
                {
                    ordered.Remove((key.Image, key.Ink));
                }

                Deliver(key.Image, key.Ink, key.Level, raster);
                spent += Stopwatch.GetElapsedTime(started);
            }
        }
    }

    /// <summary>What need not show at once is ordered from another thread; until it comes, any other size serves, or none.</summary>
    /// <param name="scale">Pixels to one native unit of the picture.</param>
    public Entry? Find(Sprite sprite, VectorImage image, float scale, Ink ink, Patience patience) =>
        Find(sprite, image, scale, ink, patience, isForeseeing: false);

    /// <summary>
    /// What a <see cref="Find"/> would give at once from what the sprite was last given, changing nothing, not even when each page
    /// was last used: any thread may ask while the pages stay as they are. Null where a find would have more to do.
    /// </summary>
    /// <param name="basis">What the answer rests on, for <see cref="Holds"/> to tell whether a find would still give it.</param>
    public Entry? Recall(Sprite sprite, float scale, Ink ink, out Basis basis)
    {
        var note = sprite.PainterNote as Note;
        basis = note?.Basis ?? default;
        return note?.Recall(this, emptied, ink, scale);
    }

    /// <summary>Whether a find would still give what was recalled on that basis: no page has been emptied, nor another size of the picture made since.</summary>
    public bool Holds(in Basis basis) => basis.Emptied == emptied && basis.Pictures?.Revision == basis.Revision;

    /// <summary>Notes that a page was drawn from in this frame, as a find that gives one of its entries does.</summary>
    public void Touch(AtlasPage page) => page.LastUsed = frame;

    /// <summary>
    /// Starts to rasterise on another thread what a <see cref="Find"/> with the same arguments would wait for, so that a frame
    /// that meets many new pictures has them made side by side. Nothing else changes: the find still stores them in its order.
    /// </summary>
    public void Foresee(Sprite sprite, VectorImage image, float scale, Ink ink, Patience patience) =>
        Find(sprite, image, scale, ink, patience, isForeseeing: true);

    private Entry? Find(Sprite sprite, VectorImage image, float scale, Ink ink, Patience patience, bool isForeseeing)
    {
        var note = sprite.PainterNote as Note;
        if (note?.Recall(this, emptied, ink, scale) is { } known)
        {
            if (!isForeseeing)
            {
                known.Page.LastUsed = frame;
            }

            return known;
        }

        var largest = AtlasPage.LargestPicture / MathF.Max(sprite.NativeSize.X, sprite.NativeSize.Y);
        var level = LevelOf(MathF.Min(scale, largest));
        var pictures = EntriesOf(image);
        var entry = Nearest(pictures.Entries, level, ink);
        if (entry is null || Misfit(entry, level) > LevelsOfShrinking)
        {
            var size = Vector2.Max(Vector2.One, Vector2.Round(sprite.NativeSize * MathF.Min(largest, MathF.Pow(2, level / 2f))));

            var isQuick = image.IsPrepared && size.X * size.Y * image.Content.Width * image.Content.Height <= QuickPixels;

            // What was on a page that has just been emptied must not blink. The rest comes at the start of the next frame, or
            // a later one: an upload in the middle of a frame waits for the device to finish all it has been given, which on a
            // software renderer stalls the frame for milliseconds, however small the picture.
            // Under a screen that hides all, every picture is made in the background, many at once.
            var isUnseen = patience == Patience.Unseen;
            var mustShow = !isUnseen && (patience == Patience.ForPresence || frame <= lastEmptied + 1);
            var mustWait = patience == Patience.ForSharpness || (mustShow && entry is null);
            if (isForeseeing)
            {
                var key = (image, ink, (int)size.X, (int)size.Y);
                if (mustWait && !foreseen.ContainsKey(key))
                {
                    foreseen[key] = RasteriseAside(image, key.Item3, key.Item4, ink);
                }

                return null;
            }

            if (!mustWait)
            {
                Shortfalls++;
                Missing += entry is null && !isUnseen ? 1 : 0;
                if (!IsOrdered(image, ink, level, isUnseen))
                {
                    Order(image, size, level, ink, isQuick && !isUnseen && spent < FrameBudget);
                }

                entry?.Page.LastUsed = frame;
                return entry;
            }

            waits++;
            var raster = foreseen.Remove((image, ink, (int)size.X, (int)size.Y), out var made)
                ? made.GetAwaiter().GetResult()
                : image.Rasterise((int)size.X, (int)size.Y, ink);
            entry = Store(image, raster, level, ink);
        }
        else if (isForeseeing)
        {
            return null;
        }

        // Until the picture has another size made or pages are emptied, the same search at this level would give the same answer.
        if (note is null || note.Atlas != this)
        {
            sprite.PainterNote = note = new Note(this, largest);
        }

        note.Keep(emptied, pictures, level, entry);
        entry.Page.LastUsed = frame;
        return entry;
    }

    /// <summary>Starts afresh unless there is plenty of room, so that a new scene's pictures lie together on one page.</summary>
    public void Tidy()
    {
        if (pages is [{ IsHalfFull: false, Height: FirstRows }])
        {
            return;
        }

        // A first page already made is emptied and kept rather than made anew.
        var first = pages.Find(static page => page.Height == FirstRows) ?? new AtlasPage(device, FirstRows);
        pages.Where(page => page != first).ToList().ForEach(page => page.Dispose());
        pages.Clear();
        pages.Add(first);
        first.Clear();
        entries.Clear();
        lastEmptied = frame;
        emptied++;
    }

    public void Dispose() => pages.ForEach(page => page.Dispose());

    /// <summary>The level of a picture drawn at <paramref name="scale"/> pixels to a native unit, held to the largest it can be made.</summary>
    private static int LevelOf(float scale) => Math.Max(SmallestLevel, (int)MathF.Ceiling(2 * MathF.Log2(scale) - 0.2f));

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

    private Pictures EntriesOf(VectorImage image) => CollectionsMarshal.GetValueRefOrAddDefault(entries, image, out _) ??= new Pictures();

    /// <summary>
    /// In sight, a picture has one size ordered at a time, so that one that grows or shrinks does not order every size it
    /// passes. Under a screen that hides all, every size drawn is ordered in the same frame, unless one already ordered serves
    /// it as it would once made: were they ordered one after another, each would cost the screen another frame.
    /// </summary>
    private bool IsOrdered(VectorImage image, Ink ink, int level, bool isUnseen)
    {
        if (!isUnseen)
        {
            return ordered.ContainsKey((image, ink));
        }

        for (var serving = level; serving <= level + LevelsOfShrinking; serving++)
        {
            if (orders.ContainsKey((image, ink, serving)))
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="isQuick">Rasterises it on this thread, for the next frame's start.</param>
    private void Order(VectorImage image, Vector2 size, int level, Ink ink, bool isQuick)
    {
        if (!isQuick)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(ordered, (image, ink), out _)++;
            orders[(image, ink, level)] = RasteriseAside(image, (int)size.X, (int)size.Y, ink);
            return;
        }

        var started = Stopwatch.GetTimestamp();
        CollectionsMarshal.GetValueRefOrAddDefault(ordered, (image, ink), out _)++;
        orders[(image, ink, level)] = Task.FromResult(image.Rasterise((int)size.X, (int)size.Y, ink));
        spent += Stopwatch.GetElapsedTime(started);
    }

    /// <summary>
    /// Rasterises on another thread. A lambda in <see cref="Find"/> itself would have every find, however quick, allocate the
    /// closure over its arguments.
    /// </summary>
    private static Task<Raster> RasteriseAside(VectorImage image, int width, int height, Ink ink) =>
        Task.Run(() => image.Rasterise(width, height, ink));

    private void Deliver(VectorImage image, Ink ink, int level, Task<Raster> raster) =>
        App.Current.Guard(() => Store(image, raster.GetAwaiter().GetResult(), level, ink));

    private Entry Store(VectorImage image, Raster raster, int level, Ink ink)
    {
        while (true)
        {
            foreach (var page in pages)
            {
                if (page.TryAdd(raster) is { } place)
                {
                    var known = EntriesOf(image);
                    known.Entries.RemoveAll(static each => each.IsVoid);
                    known.Entries.Add(new Entry(page, page.Generation, level, ink, place, raster.Covers, Corners.Of(raster)));
                    known.Revision++;
                    return known.Entries[^1];
                }
            }

            MakeRoom(raster);
        }
    }

    /// <summary>Adds a page with room for the raster, or empties the one unused for longest and makes room on it.</summary>
    private void MakeRoom(Raster raster)
    {
        var rows = Math.Clamp(raster.Height + 2, LeastExtraRows, AtlasPage.Size);
        if (pages.Sum(static page => page.Height) + rows <= MostPages * AtlasPage.Size)
        {
            pages.Add(pages[0].Sibling(rows));
            return;
        }

        // Quads already gathered may still point into the page.
        batch.Flush();
        lastEmptied = frame;
        emptied++;
        var oldest = pages.MinBy(page => page.LastUsed)!;
        oldest.Clear();
        if (oldest.Height < rows)
        {
            oldest.Dispose();
            pages[pages.IndexOf(oldest)] = oldest.Sibling(rows);
        }
    }

    /// <summary>
    /// A raster's place on a page (texture coordinates, y down), the part of its picture that it covers, and its empty corners.
    /// </summary>
    internal sealed record Entry(AtlasPage Page, int Generation, int Level, Ink Ink, Rect Place, Rect Covers, Corners Corners)
    {
        public bool IsVoid => Generation != Page.Generation;
    }

    /// <summary>The times that pages were emptied, and the sizes of a picture with the count of those added, when an answer was kept.</summary>
    internal readonly record struct Basis(int Emptied, Pictures? Pictures, int Revision);

    /// <summary>The sizes of one picture on the pages, and a count of those added.</summary>
    internal sealed class Pictures
    {
        public List<Entry> Entries { get; } = [];

        public int Revision { get; set; }
    }

    /// <summary>
    /// The entries that a sprite was last given, with the scales over which each stays the answer, so that a part drawn again at
    /// much the same size takes neither a search nor a logarithm. A few are kept: a shadow or a glyph is drawn at several sizes.
    /// </summary>
    private sealed class Note(Atlas atlas, float largest)
    {
        private const int Kept = 4;

        /// <summary>How far inside the bounds of its level a scale must lie to be trusted, for the rounding of the logarithm.</summary>
        private const float Margin = 1e-4f;

        private readonly (Entry? Entry, float Above, float AtMost)[] kept = new (Entry?, float, float)[Kept];
        private Basis basis;
        private int next;

        public Atlas Atlas => atlas;

        public Basis Basis => basis;

        /// <param name="current">The count of times that the atlas's pages were emptied.</param>
        public Entry? Recall(Atlas asker, int current, Ink ink, float scale)
        {
            if (asker != atlas || current != basis.Emptied || basis.Pictures?.Revision != basis.Revision)
            {
                return null;
            }

            var held = MathF.Min(scale, largest);
            foreach (var (entry, above, atMost) in kept)
            {
                if (held > above && held <= atMost && entry is not null && entry.Ink == ink && !entry.IsVoid)
                {
                    return entry;
                }
            }

            return null;
        }

        /// <summary>Keeps an entry for the scales of a level, less a margin at each end, in place of the one kept longest.</summary>
        public void Keep(int current, Pictures pictures, int level, Entry entry)
        {
            if (basis != new Basis(current, pictures, pictures.Revision))
            {
                Array.Clear(kept);
                basis = new Basis(current, pictures, pictures.Revision);
            }

            var above = level == SmallestLevel ? float.NegativeInfinity : MathF.Pow(2, (level - 0.8f) / 2) * (1 + Margin);
            kept[next] = (entry, above, MathF.Pow(2, (level + 0.2f) / 2) * (1 - Margin));
            next = (next + 1) % Kept;
        }
    }
}
