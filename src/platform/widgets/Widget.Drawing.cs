namespace Thornkeep.Platform;

// Drawing and hit-testing, which walk the same tree in opposite orders.
public partial class Widget
{
    private Sprite? frameSprite;

    /// <summary>The colour of the <see cref="Frame"/> alone.</summary>
    public Color FrameColor { get; set; } = Color.White;

    /// <summary>The rectangle that <see cref="Clips"/> cuts at.</summary>
    protected internal virtual Rect ClipArea => Area;

    /// <summary>Whether an active child is on show; a book shows one spread at a time.</summary>
    public virtual bool Shows(Widget child) => true;

    /// <summary>Draws what lies behind the children.</summary>
    protected virtual void Draw(in Brush brush)
    {
        if (Frame is not null)
        {
            brush.Sliced(frameSprite ??= Sprite.Named(Frame), Area, FrameColor);
        }
    }

    protected virtual void DrawChildren(in Brush brush)
    {
        if (Clips)
        {
            brush.PushClip(ClipArea);
        }

        foreach (var child in Widgets)
        {
            if (Shows(child) && (!Clips || IsNearView(child)))
            {
                child.DrawTree(brush);
            }
        }

        if (Clips)
        {
            brush.Painter.PopClip();
        }
    }

    /// <summary>Lets a control change how it and its children look, without touching what its owner has set.</summary>
    protected virtual Brush Restyle(in Brush brush) => brush;

    internal void DrawTree(in Brush outer)
    {
        if (Alpha <= 0 || LocalScale.X == 0 || LocalScale.Y == 0)
        {
            return;
        }

        var brush = Restyle(outer.Moved(Placement).Tinted(Tint with { A = Tint.A * MathF.Min(Alpha, 1) }, Grey));
        Draw(brush);
        DrawChildren(brush);
    }

    /// <summary>The topmost widget, at or below this one, that stops the pointer at a screen point.</summary>
    internal Widget? HitTest(Vector2 screenPoint)
    {
        if (PassesPointer || !Matrix3x2.Invert(WorldMatrix, out var toLocal))
        {
            return null;
        }

        var point = Vector2.Transform(screenPoint, toLocal);
        if (!Clips || ClipArea.Contains(point))
        {
            for (var i = Widgets.Count - 1; i >= 0; i--)
            {
                if (Shows(widgets[i]) && widgets[i].HitTest(screenPoint) is { } hit)
                {
                    return hit;
                }
            }
        }

        return BlocksPointer && Area.Contains(point) ? this : null;
    }

    protected internal virtual void OnPointerDown(Vector2 point)
    {
    }

    /// <summary>The pointer moved while held, wherever it is now.</summary>
    protected internal virtual void OnPointerDrag(Vector2 point, Vector2 movement)
    {
    }

    /// <summary>The press is over: released, or taken by a scroll view.</summary>
    protected internal virtual void OnPointerUp(Vector2 point)
    {
    }

    /// <summary>The pointer was pressed and released on this widget.</summary>
    protected internal virtual void OnPointerClick()
    {
    }

    private bool IsNearView(Widget child)
    {
        // Badges and scaled cells reach a little beyond their slots.
        const float Overhang = 60;
        var berth = child.Berth with { X = child.Berth.X + child.LocalPosition.X, Y = child.Berth.Y + child.LocalPosition.Y };
        return berth.Overlaps(Area.Inflate(Overhang));
    }
}
