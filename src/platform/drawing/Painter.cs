namespace Thornkeep.Platform;

/// <summary>How a picture is coloured: multiplied by a tint, then covered by a flash as strong as the flash's alpha.</summary>
public readonly record struct Paint(Color Tint, Color Flash = default, bool Grey = false, bool Additive = false)
{
    public static readonly Paint Plain = new(Color.White);

    public static implicit operator Paint(Color tint) => new(tint);

    public Paint Faded(float alpha) => this with { Tint = Tint.WithAlpha(Tint.A * alpha) };
}

/// <summary>A corner of a flat-coloured triangle.</summary>
public readonly record struct Vertex(Vector2 Position, Color Color);

/// <summary>What a frame may be held up for while a picture is rasterised.</summary>
public enum Patience
{
    /// <summary>A new picture may show a few frames late.</summary>
    None,

    /// <summary>Every picture shows, though at first it may be blurred.</summary>
    ForPresence,
    ForSharpness,

    /// <summary>A screen hides all that is drawn: every picture is made on other threads, to come before it is seen.</summary>
    Unseen,
}

/// <summary>
/// Pieces drawn on other threads ahead of their turn: each worker draws through a painter of its own, which keeps what it is
/// given, and in its turn a piece is drawn from what was kept, exactly as the painter itself would have drawn it then.
/// </summary>
public abstract class PaintingAhead
{
    /// <summary>Forgets what was kept, and makes room for pieces numbered from 0 to <paramref name="count"/>.</summary>
    public abstract void Begin(int count);

    /// <summary>The painter that a worker draws a piece through, only ever used from that worker's thread.</summary>
    /// <param name="worker">The number of the worker's thread, below <see cref="Workers.Threads"/>.</param>
    public abstract Painter Start(int worker, int piece);

    /// <summary>Ends the worker's piece. It is kept if it was drawn whole: without a call that only the painter's thread may make.</summary>
    /// <param name="isDrawn">False when the drawing failed.</param>
    public abstract void End(int worker, bool isDrawn);

    /// <summary>Draws a piece from what was kept.</summary>
    /// <returns>False when nothing was, or what was no longer holds: the piece must then be drawn now.</returns>
    public abstract bool Draw(int piece);
}

/// <summary>
/// What the world and the widgets draw through, back to front. A point goes through the call's matrix, then through
/// <see cref="View"/>, to the screen: 1080x1920 units, origin at the bottom left, y up.
/// </summary>
public abstract class Painter
{
    /// <summary>The whole of a picture, as a source rectangle: fractions of its size, y up.</summary>
    public static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>The camera's matrix while the world is drawn, the identity otherwise.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    public Patience Patience { get; set; } = Patience.ForSharpness;

    /// <summary>
    /// Lets pieces of the world be drawn on other threads ahead of their turn, and then, in their turn, be drawn as they would
    /// have been; null for a painter that only draws as it goes.
    /// </summary>
    public virtual PaintingAhead? Ahead => null;

    /// <summary>Draws the <paramref name="source"/> part of a picture over <paramref name="target"/>.</summary>
    /// <param name="density">Target units to one unit of the picture's native size; it decides how finely it is rasterised.</param>
    public abstract void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density);

    /// <summary>Draws flat-coloured triangles, three vertices each.</summary>
    public abstract void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false);

    /// <summary>Draws the still ground beneath the rest of the world, as <see cref="View"/> shows it; first of all that a frame draws.</summary>
    /// <param name="view">The part of the world in view.</param>
    public virtual void DrawBackdrop(Backdrop backdrop, Rect view) => backdrop.Draw(this, view);

    /// <summary>
    /// Told once the world is drawn, before the overlays: a painter whose device fills on threads of its own may have it start
    /// on the world while the overlays are gathered.
    /// </summary>
    public virtual void WorldDrawn()
    {
    }

    /// <summary>Confines drawing to a rectangle in screen units, within the clips already pushed.</summary>
    public abstract void PushClip(Rect screenArea);

    public abstract void PopClip();

    public void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, in Paint paint) => Draw(sprite, matrix, target, Whole, paint);

    public void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint)
    {
        if (source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        var across = MathF.Abs(target.Width) / (source.Width * sprite.NativeSize.X);
        var up = MathF.Abs(target.Height) / (source.Height * sprite.NativeSize.Y);

        // A picture drawn out into a long bar needs no more detail than its short side shows.
        Draw(sprite, matrix, target, source, paint, MathF.Min(MathF.Max(across, up), 2 * MathF.Min(across, up)));
    }

    /// <summary>Stretches a picture over a rectangle but keeps its <see cref="Sprite.Border"/> in shape.</summary>
    public void DrawSliced(Sprite sprite, in Matrix3x2 matrix, Rect target, in Paint paint, float borderScale = 1)
    {
        Span<Rect> cells = stackalloc Rect[9], sources = stackalloc Rect[9];
        var count = Slice(sprite, target, borderScale, cells, sources, out var scale);
        for (var i = 0; i < count; i++)
        {
            Draw(sprite, matrix, cells[i], sources[i], paint, scale);
        }
    }

    /// <summary>
    /// Draws a picture whose middle runs on unchanged at its native height, cut short to the target's width: its start in one
    /// quad and its right <see cref="Sprite.Border"/> in another.
    /// </summary>
    public void DrawCut(Sprite sprite, in Matrix3x2 matrix, Rect target, in Paint paint)
    {
        var scale = target.Height / sprite.NativeSize.Y;
        var (end, least) = (sprite.Border.Right * scale, (sprite.Border.Left + sprite.Border.Right) * scale);
        var width = MathF.Min(MathF.Max(target.Width, least), sprite.NativeSize.X * scale);
        var head = (width - end) / (sprite.NativeSize.X * scale);
        var tail = sprite.Border.Right / sprite.NativeSize.X;
        Draw(sprite, matrix, target with { Width = width - end }, new Rect(0, 0, head, 1), paint, scale);
        Draw(sprite, matrix, new Rect(target.X + width - end, target.Y, end, target.Height), new Rect(1 - tail, 0, tail, 1), paint, scale);
    }

    /// <summary>Cuts the cells of <see cref="DrawSliced"/>: where each goes, and the part of the picture it shows.</summary>
    /// <returns>How many cells there are, up to nine.</returns>
    internal static int Slice(Sprite sprite, Rect target, float borderScale, Span<Rect> cells, Span<Rect> sources, out float scale)
    {
        var (border, size) = (sprite.Border, sprite.NativeSize);
        scale = MathF.Min(borderScale, MathF.Min(
            target.Width / MathF.Max(border.Left + border.Right, 1), target.Height / MathF.Max(border.Top + border.Bottom, 1)));

        Span<float> xs = [0, border.Left * scale, target.Width - border.Right * scale, target.Width];
        Span<float> ys = [0, border.Bottom * scale, target.Height - border.Top * scale, target.Height];
        Span<float> us = [0, border.Left / size.X, 1 - border.Right / size.X, 1];
        Span<float> vs = [0, border.Bottom / size.Y, 1 - border.Top / size.Y, 1];
        var columns = Join(ref xs, ref us, size.X * scale);
        var rows = Join(ref ys, ref vs, size.Y * scale);

        var count = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var cell = new Rect(target.X + xs[column], target.Y + ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (cell.Width > 0 && cell.Height > 0)
                {
                    (cells[count], sources[count]) = (cell, new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]));
                    count++;
                }
            }
        }

        return count;
    }

    public void Fill(Rect area, in Matrix3x2 matrix, Color color)
    {
        Vertex a = new(new(area.X, area.Y), color), c = new(new(area.X + area.Width, area.Y + area.Height), color);
        Vertex b = new(new(c.Position.X, area.Y), color), d = new(new(area.X, c.Position.Y), color);
        Fill([a, b, c, a, c, d], matrix);
    }

    /// <summary>
    /// Makes one span of the three across an axis when the middle one is drawn at the borders' own scale, or is nothing in
    /// both: the picture then runs on unbroken, and each quad costs a software renderer its setup however few pixels it fills.
    /// </summary>
    /// <param name="at">The four edges of the spans in target units; they become two when joined.</param>
    /// <param name="from">The four edges as fractions of the picture.</param>
    /// <param name="whole">Target units that the whole picture would take at the borders' scale.</param>
    /// <returns>How many spans there are.</returns>
    private static int Join(ref Span<float> at, ref Span<float> from, float whole)
    {
        var (drawn, shown) = (at[2] - at[1], (from[2] - from[1]) * whole);
        if (MathF.Abs(drawn - shown) > 1e-4f * MathF.Max(1, whole))
        {
            return 3;
        }

        (at[1], from[1]) = (at[3], from[3]);
        at = at[..2];
        from = from[..2];
        return 1;
    }
}
