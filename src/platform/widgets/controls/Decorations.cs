namespace Thornkeep.Platform;

/// <summary>A rectangle of flat colour.</summary>
public class Box(Color color) : Widget
{
    public Color Color { get; set; } = color;

    protected override void Draw(in Brush brush)
    {
        if (Frame is null)
        {
            brush.Fill(Area, Color);
        }
        else
        {
            base.Draw(brush.Tinted(Color));
        }
    }
}

/// <summary>A rule across a column.</summary>
public sealed class Divider : Widget
{
    public Divider() => (Frame, Height, Anchor) = (Frames.Divider, 12, Anchor.FillWidth);
}

/// <summary>The red mark that says there is something new; it beats on its parent's top right corner.</summary>
public sealed class NoticeDot : Image
{
    private float age;

    public NoticeDot() : base(Frames.Notice, 52) => this.Floated(Anchor.TopRight, -12, -14).Named(nameof(NoticeDot));

    protected override void Animate(float seconds) => age += seconds;

    protected override Brush Restyle(in Brush brush) => brush.Moved(Matrix3x2.CreateScale(1 + 0.08f * MathF.Sin(age * 6)));
}
