namespace Thornkeep.Platform;

/// <summary>The red mark that says there is something new; it beats on its parent's top right corner.</summary>
public sealed class NoticeDot : Image
{
    private float age;

    public NoticeDot() : base(Frames.Notice, 52) => this.Floated(Anchor.TopRight, -12, -14).Named(nameof(NoticeDot));

    protected override void Animate(float seconds) => age += seconds;

    protected override Brush Restyle(in Brush brush) => brush.Moved(Matrix3x2.CreateScale(1 + 0.08f * MathF.Sin(age * 6)));
}
