namespace Thornkeep.Platform;

/// <summary>
/// A widget whose children are drawn only while a screen hides all, so that the pictures they will show later are made before
/// anything of them is seen. In sight it draws nothing, and the pointer passes through it.
/// </summary>
public sealed class UnseenOnly : Widget
{
    public UnseenOnly() => PassesPointer = true;

    protected override void DrawChildren(in Brush brush)
    {
        if (brush.Painter.Patience == Patience.Unseen)
        {
            base.DrawChildren(brush);
        }
    }
}
