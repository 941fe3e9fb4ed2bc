/*
 * Draws one picture, or a grid of copies of it, in a rectangle laid about the pivot. The setters
 * call Changed after storing, since the bounds and the drawing are worked out from these
 * properties on demand. Draw passes the whole rectangle to the painter at once, or leaves it to
 * DrawTiles, which makes one call per tile in view.
 */
namespace Thornkeep.Platform;

/// <summary>Draws a picture in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public SpriteRenderer(string name)
        : this(Sprite.Named(name))
    {
    }

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = sprite;

    /// <summary>The size to draw at, in the object's units, when not the picture's own.</summary>
    public Vector2? Size
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    /// <summary>Fills <see cref="Size"/> by repeating the picture instead of stretching it.</summary>
    public bool Tiled
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    protected override Rect LocalBounds => Sprite?.AreaAt(Size ?? Sprite.Size) ?? default;

    protected internal override bool CanDrawAhead => true;

    protected internal override void Draw(Painter painter, int piece, Rect view)
    {
        if (Sprite is null)
        {
            return;
        }

        if (Tiled)
        {
            DrawTiles(painter, Sprite, view);
        }
        else
        {
            painter.Draw(Sprite, Matrix, LocalBounds, Paint);
        }
    }

    protected override void Warm() => Preload.Picture(Sprite);

    private void DrawTiles(Painter painter, Sprite tile, Rect view)
    {
        var (matrix, area, step) = (Matrix, LocalBounds, tile.Size);
        // A matrix flattened by a zero scale has no inverse, so nothing is drawn.
        if (!Matrix3x2.Invert(matrix, out var toLocal))
        {
            return;
        }

        var seen = Geometry.Transform(view, toLocal);
        // Clamped to the area, then cut to a whole number below, which keeps the tile that the
        // view's edge crosses.
        var first = Vector2.Max(Vector2.Zero, (seen.Min - area.Min) / step);
        var last = (Vector2.Min(seen.Max, area.Max) - area.Min) / step;
        for (var row = (int)first.Y; row < last.Y; row++)
        {
            for (var column = (int)first.X; column < last.X; column++)
            {
                var corner = area.Min + new Vector2(column, row) * step;
                // Tiles are cut at the area's far edges, and their source with them: tiles 2 wide
                // in an area 5 wide give three columns, the last 1 wide and showing half the
                // picture.
                var size = Vector2.Min(step, area.Max - corner);
                var source = new Rect(0, 0, size.X / step.X, size.Y / step.Y);
                painter.Draw(tile, matrix, new Rect(corner.X, corner.Y, size.X, size.Y), source, Paint, step.X / tile.NativeSize.X);
            }
        }
    }
}
