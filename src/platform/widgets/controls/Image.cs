namespace Thornkeep.Platform;

/// <summary>How a picture is fitted to its widget.</summary>
public enum ImageFit
{
    /// <summary>As large as fits, keeping its shape.</summary>
    Contain,

    /// <summary>Covering the widget, keeping its shape; the excess is cut off.</summary>
    Crop,
    Stretch,

    /// <summary>Stretched, but with its borders kept in shape.</summary>
    Sliced,
}

/// <summary>Which way a partly filled picture grows: from the left, from the bottom, or clockwise from the top.</summary>
public enum ImageFill
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A picture, at its own size unless given one.</summary>
public class Image : Widget
{
    private Sprite? sprite;
    private string? picture;

    public Image(string? picture = null, float? size = null)
    {
        (Picture, Width, Height, Anchor) = (picture, size, size, Anchor.Center);
        Name = picture ?? Name;
    }

    /// <summary>The picture's name; null shows nothing.</summary>
    public string? Picture
    {
        get => picture;
        set
        {
            if (value != picture || value is null)
            {
                Show(value, null);
            }
        }
    }

    public Sprite? Sprite
    {
        get => sprite ??= string.IsNullOrEmpty(picture) ? null : Sprite.Named(picture);
        set => Show(value?.Name, value);
    }

    /// <summary>Tints the picture, but not the children.</summary>
    public Color Color { get; set; } = Color.White;

    public ImageFit Fit { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>How much of the picture shows, 0 to 1.</summary>
    public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    private protected override bool IsSqueezable => Width is null && Anchor.X == Align.Stretch;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        // A picture that is stretched both ways takes the room it is given and asks for none.
        if ((Width, Height) is (not null, not null) || (Anchor == Anchor.Fill && (Width, Height) is (null, null)) || Sprite is null)
        {
            return base.MeasureContent(maxWidth);
        }

        var native = Sprite.NativeSize;
        return native * (Height / native.Y ?? (Width is null ? MathF.Min(1, maxWidth / native.X) : maxWidth / native.X));
    }

    protected override void Draw(in Brush brush)
    {
        base.Draw(brush);
        if (Sprite is not { } shown || FillAmount <= 0)
        {
            return;
        }

        var area = Padding.Shrink(Area);
        if (Fit == ImageFit.Sliced)
        {
            brush.Sliced(shown, PartOf(area, FilledPart), Color);
            return;
        }

        var (target, source) = Fitted(area, shown.NativeSize);
        var patch = new Patch(brush.Tinted(Color), shown, target, source);
        if (Fill == ImageFill.Radial && FillAmount < 1)
        {
            DrawSector(patch);
        }
        else
        {
            patch.Draw(FilledPart);
        }
    }

    private Rect FilledPart => Fill == ImageFill.Vertical ? new Rect(0, 0, 1, FillAmount) : new Rect(0, 0, FillAmount, 1);

    private static Rect PartOf(Rect whole, Rect part) =>
        new(whole.X + part.X * whole.Width, whole.Y + part.Y * whole.Height, part.Width * whole.Width, part.Height * whole.Height);

    private static Rect Centred(Vector2 share) => new((1 - share.X) / 2, (1 - share.Y) / 2, share.X, share.Y);

    private void Show(string? name, Sprite? loaded)
    {
        if (name == picture && loaded == sprite)
        {
            return;
        }

        (picture, sprite) = (name, loaded);
        if (Width is null || Height is null)
        {
            InvalidateLayout();
        }
    }

    private (Rect Target, Rect Source) Fitted(Rect area, Vector2 native)
    {
        var scale = new Vector2(area.Width, area.Height) / native;
        return Fit switch
        {
            ImageFit.Contain => (PartOf(area, Centred(new Vector2(MathF.Min(scale.X, scale.Y)) / scale)), Painter.Whole),
            ImageFit.Crop => (area, Centred(scale / MathF.Max(scale.X, scale.Y))),
            _ => (area, Painter.Whole),
        };
    }

    /// <summary>Draws the finished quarters whole, and the one the hand is in as thin upright or level strips.</summary>
    private void DrawSector(in Patch patch)
    {
        const int Strips = 48;
        var (quarters, slope) = ((int)(FillAmount * 4), MathF.Tan(FillAmount * 4 % 1 * MathF.PI / 2));
        for (var quarter = 0; quarter < quarters; quarter++)
        {
            patch.Draw(InQuarter(quarter, 0, 0.5f, 0.5f));
        }

        for (var strip = 0; strip < Strips; strip++)
        {
            var from = 0.5f * strip / Strips;
            patch.Draw(InQuarter(quarters, from, from + 0.5f / Strips, MathF.Min(0.5f, (from + 0.25f / Strips) * slope)));
        }
    }

    /// <summary>The part of a quarter between two distances along its first edge, reaching so far clockwise from that edge.</summary>
    private static Rect InQuarter(int quarter, float from, float to, float reach) => quarter switch
    {
        0 => new Rect(0.5f, 0.5f + from, reach, to - from),
        1 => new Rect(0.5f + from, 0.5f - reach, to - from, reach),
        2 => new Rect(0.5f - reach, 0.5f - to, reach, to - from),
        _ => new Rect(0.5f - to, 0.5f, to - from, reach),
    };

    private readonly record struct Patch(Brush Brush, Sprite Sprite, Rect Target, Rect Source)
    {
        public void Draw(Rect part) => Brush.Painter.Draw(Sprite, Brush.Matrix, PartOf(Target, part), PartOf(Source, part), Brush.Paint);
    }
}
