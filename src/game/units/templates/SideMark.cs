namespace Thornkeep.Game;

/// <summary>
/// The badge on the back of whatever fights on the druid's side. One template serves an animal wild and tamed, so the badge
/// asks the unit's layer each frame: it shows while the unit lives on the druid's side, and not otherwise.
/// </summary>
public sealed class SideMark(UnitObject unit) : Renderer
{
    // Where on a figure the badge sits, as shares of the figure's size: on the back, below the health bar.
    private const float BackShare = 0.12f, HeightShare = 0.55f;

    private readonly Sprite picture = Sprite.Named("unit-side");

    /// <summary>Whether the unit is one of the druid's at this moment.</summary>
    public bool IsShown => unit is { IsLife: true, Owner.Layer: Layer.Player };

    protected override Rect LocalBounds => picture.Area;

    /// <summary>The badge for a figure of this size. It is drawn with its unit, in front of it but behind whatever stands lower.</summary>
    public static SceneObject On(UnitObject unit, SceneObject body, float size) =>
        new SceneObject("Side") { new SideMark(unit) { SortBy = body, SortOffset = 0.001f } }.At(size * BackShare, size * HeightShare);

    protected override void Collect(DrawQueue queue, Rect view)
    {
        if (IsShown)
        {
            base.Collect(queue, view);
        }
    }

    protected override bool CanDrawAhead => true;

    protected override void Draw(Painter painter, int piece, Rect view) => painter.Draw(picture, Matrix, LocalBounds, Paint);

    protected override void Warm() => Preload.Picture(picture);
}
