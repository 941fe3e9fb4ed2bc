/*
 * Fills its area with the colour when it has no frame; otherwise the colour tints what the base
 * draws.
 */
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
