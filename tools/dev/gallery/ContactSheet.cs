/*
 * Splits cells into pages of Columns times Rows and makes one sheet shot of each page. A cell
 * brings its own drawing function, which gets the square it may paint in, while the caption below
 * it is a label on a canvas in the scene.
 */
namespace Thornkeep.Dev;

/// <summary>Lays labelled square cells out in rows, over as many sheets as they need.</summary>
internal sealed record ContactSheet(int CellSize, int Columns, int Rows)
{
    private const int LabelHeight = 22;
    private const int LeastPitch = 110;

    private static readonly Color Grass = Color.Hex(0x8fc267);

    /// <summary>
    /// Columns are never narrower than a caption needs: cells of 60 stand 110 apart, with 25 free
    /// on either side.
    /// </summary>
    private int Pitch => Math.Max(CellSize, LeastPitch);

    /// <summary>A cell that shows a whole picture, as large as fits.</summary>
    public static Cell Picture(string label, string name) => new(label, (painter, area) =>
    {
        var sprite = Sprite.Named(name);
        // The longer side fills the square and the other keeps its proportion, so 200 by 100 in a
        // cell of 256 becomes 256 by 128.
        var size = sprite.NativeSize * (area.Width / MathF.Max(sprite.NativeSize.X, sprite.NativeSize.Y));
        painter.Draw(sprite, Matrix3x2.Identity, Rect.FromCenter(area.Center, size), Paint.Plain);
    });

    public IEnumerable<Shot> Of(string name, IEnumerable<Cell> cells)
    {
        var pages = cells.Chunk(Columns * Rows).ToList();
        // A single page keeps the plain name and more pages are numbered from 1. No cells give no
        // shots.
        return pages.Select((page, index) => Page(pages.Count == 1 ? name : $"{name}-{index + 1}", page));
    }

    private static Label Caption(string text, Rect area) => Label.Literal(text)
        .With(label => (label.FontSize, label.Color, label.Outlined, label.Wraps) = (14, Theme.Ink, false, false))
        .Sized(area.Width, area.Height)
        .Anchored(Anchor.BottomLeft, area.X, area.Y);

    private Shot Page(string name, Cell[] cells)
    {
        // Rounds up to whole rows: nine cells in eight columns give (9 + 7) / 8 = 2.
        var height = (cells.Length + Columns - 1) / Columns * (CellSize + LabelHeight);
        return Shot.Sheet(name, Columns * Pitch, height, Grass, painter =>
        {
            var captions = Scene.Add(new Canvas());
            foreach (var (index, cell) in cells.Index())
            {
                // Y grows upwards, so the first row hangs from the full height and later rows come
                // lower.
                var top = height - index / Columns * (CellSize + LabelHeight);
                var area = new Rect(index % Columns * Pitch + (Pitch - CellSize) / 2, top - CellSize, CellSize, CellSize);
                cell.Draw(painter, area);
                captions.Add(Caption(cell.Label, new Rect(index % Columns * Pitch, area.Bottom - LabelHeight, Pitch, LabelHeight)));
            }

            RenderList.Current.Draw(painter);
        });
    }

    internal sealed record Cell(string Label, Action<Painter, Rect> Draw);
}
