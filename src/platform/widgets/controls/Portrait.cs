namespace Thornkeep.Platform;

/// <summary>An animated figure, fitted to the widget whatever its size in the world. It moves on while the game is paused.</summary>
public class Portrait : Widget
{
    /// <summary>Figures are drawn in a square box, with their feet this far up it.</summary>
    private const float FootLine = 0.1f;

    public Portrait(string? figure = null, float size = 320)
    {
        (Size, Anchor) = (new Vector2(size), Anchor.Center);
        Show(figure);
    }

    /// <summary>Plays clips, and wears skins and attachments.</summary>
    public Puppet Puppet { get; } = new((Figure?)null);

    public bool FacesRight { get; set; }

    /// <summary>Changes the figure; null shows none. The one already shown carries on.</summary>
    public void Show(string? figure)
    {
        if (figure != Puppet.Figure?.Name)
        {
            Puppet.Figure = figure is null ? null : Figure.Named(figure);
        }
    }

    protected override void Animate(float seconds) => Puppet.Advance(seconds);

    protected override void Draw(in Brush brush)
    {
        base.Draw(brush);
        if (Puppet.Figure is not { } figure)
        {
            return;
        }

        var area = Padding.Shrink(Area);
        var side = MathF.Min(area.Width, area.Height);
        var scale = side / figure.Size;
        var placement = new Matrix3x2(FacesRight ? -scale : scale, 0, 0, scale, area.Center.X, area.Center.Y - side * (0.5f - FootLine));
        Puppet.Draw(brush.Painter, placement * brush.Matrix, brush.Paint);
    }
}
