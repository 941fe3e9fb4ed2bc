namespace Thornkeep.Desktop;

/// <summary>
/// Places rectangles on a page shelf by shelf. The shelves are bands across the page that part its rows between them;
/// each is filled from the left.
/// </summary>
public sealed class Shelves(int pageWidth, int pageHeight)
{
    private const int ShelfStep = 16;

    private readonly List<(int Top, int Height, int Filled)> shelves = [(0, pageHeight, 0)];

    public Shelves(int size)
        : this(size, size)
    {
    }

    /// <summary>The share of the page that lies right of what each shelf holds.</summary>
    public float Free => (float)shelves.Sum(shelf => (long)shelf.Height * (pageWidth - shelf.Filled)) / ((long)pageWidth * pageHeight);

    public void Clear()
    {
        shelves.Clear();
        shelves.Add((0, pageHeight, 0));
    }

    /// <summary>
    /// Takes the lowest shelf with room. What is left of one much too high is cut into two. A rectangle too tall for every
    /// shelf may span several.
    /// </summary>
    /// <returns>Its top left corner on the page, y down; null when there is no room.</returns>
    public (int X, int Y)? Reserve(int width, int height)
    {
        var index = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var fits = shelves[i].Height >= height && shelves[i].Filled + width <= pageWidth;
            if (fits && (index < 0 || shelves[i].Height < shelves[index].Height))
            {
                index = i;
            }
        }

        if (index < 0)
        {
            return Span(width, height);
        }

        var (top, shelfHeight, filled) = shelves[index];
        var rounded = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (shelfHeight > rounded * 3 / 2)
        {
            shelves.Add((top + rounded, shelfHeight - rounded, filled));
            shelfHeight = rounded;
        }

        shelves[index] = (top, shelfHeight, filled + width);
        return (filled, top);
    }

    /// <summary>
    /// Lays the rectangle over neighbouring shelves, right of all that they hold. Middling pictures cut the rows into bands,
    /// and a large one must still find room where most of them lie empty, rather than ask for another page.
    /// </summary>
    private (int X, int Y)? Span(int width, int height)
    {
        shelves.Sort(static (a, b) => a.Top.CompareTo(b.Top));
        for (var first = 0; first < shelves.Count; first++)
        {
            var (last, covered, left) = (first, 0, 0);
            for (; last < shelves.Count && covered < height; last++)
            {
                covered += shelves[last].Height;
                left = Math.Max(left, shelves[last].Filled);
            }

            if (covered >= height && left + width <= pageWidth)
            {
                for (var i = first; i < last; i++)
                {
                    shelves[i] = shelves[i] with { Filled = left + width };
                }

                return (left, shelves[first].Top);
            }
        }

        return null;
    }
}
