/*
 * Shows part of a content that may be longer than the view, moved by an offset that is held
 * between 0 and range. A layout measures the content, sets range, pulls the offset back within it
 * and then places the children. Between layouts, a move only shifts the children that are in the
 * flow. A drag moves the content, unless it began near the edge where the bar is shown; then it
 * moves the bar.
 */
namespace Thornkeep.Platform;

/// <summary>A column or row in a sunken frame, which scrolls when its children need more room than it has.</summary>
public class ScrollView : Scroller
{
    private const float DefaultHeight = 700, Unbounded = 1e6f, Rim = 5, BarWidth = 10, BarGrip = 34, ShortestBar = 60;

    private Sprite? bar;
    private float range;
    private bool isBarHeld;

    public ScrollView(bool horizontal = false) : base(horizontal)
    {
        (Flow, Spacing, Frame, Anchor) = (horizontal ? Flow.Row : Flow.Column, Theme.CellSpacing, Frames.Panel, Anchor.FillWidth);
        (Padding, Grow) = (new Insets(22, horizontal ? 22 : 18), horizontal ? 0 : 1);
    }

    public override bool CanScroll => Range > 0;

    public bool ShowsBar { get; set; } = true;

    /// <summary>How far along the content is: 1 at the top and 0 at the bottom, or 0 at the left and 1 at the right.</summary>
    public float ScrollPosition
    {
        get
        {
            // Range is read first because it brings the layout up to date, and the field and
            // Offset depend on that.
            var share = Range > 0 ? Offset / range : 0;
            return IsHorizontal ? share : 1 - share;
        }
        set
        {
            StopMovement();
            MoveTo(Range * (IsHorizontal ? value : 1 - value));
        }
    }

    protected internal override Rect ClipArea => Frame is null ? Area : ((Insets)Rim).Shrink(Area);

    private float Range
    {
        get
        {
            EnsureLayout();
            return range;
        }
    }

    private float ViewLength => IsHorizontal ? Area.Width : Area.Height;

    private float TrackLength => ViewLength - 2 * Theme.Spacing;

    /// <summary>
    /// The bar takes the same share of the track as the view does of the content: track 600, view
    /// 700 and range 700 give 300. Range 7700 would give 50, which is raised to 60.
    /// </summary>
    private float BarLength => MathF.Min(TrackLength, MathF.Max(ShortestBar, TrackLength * ViewLength / (ViewLength + range)));

    public void ScrollToTop() => ScrollPosition = IsHorizontal ? 0 : 1;

    /// <summary>Scrolls, at once and no further than needed, until a widget inside is in view.</summary>
    public void Reveal(Widget widget)
    {
        StopMovement();
        if (!Matrix3x2.Invert(WorldMatrix, out var toLocal))
        {
            return;
        }

        var (item, view) = (BoundsOf(widget.ScreenRect, toLocal), Padding.Shrink(Area));
        // Y grows upwards, so a column starts at its top edge. The first value is positive when
        // the item begins before the view, and it wins if the item sticks out at both ends.
        var (beforeStart, pastEnd) = IsHorizontal
            ? (view.X - item.X, item.X + item.Width - view.X - view.Width)
            : (item.Y + item.Height - view.Y - view.Height, view.Y - item.Y);
        MoveTo(Offset + (beforeStart > 0 ? -beforeStart : MathF.Max(0, pastEnd)));
    }

    internal override void Grab(Vector2 point)
    {
        var local = ToLocal(point);
        var fromEdge = IsHorizontal ? local.Y - Area.Y : Area.X + Area.Width - local.X;
        isBarHeld = ShowsBar && fromEdge < BarGrip;
        base.Grab(point);
    }

    internal override void DragBy(Vector2 movement)
    {
        if (isBarHeld)
        {
            // The bar runs against the content, over the free part of the track: with 300 free and
            // range 700, pulling it down by 30 adds 70 to the offset. The maximum prevents a
            // division by zero when the bar fills its track.
            MoveTo(Offset - Vector2.Dot(movement, Direction) * range / MathF.Max(1, TrackLength - BarLength));
        }
        else
        {
            base.DragBy(movement);
        }
    }

    /// <summary>
    /// Uses the field, not Range, because Settle calls this in the middle of a layout.
    /// </summary>
    private protected override float Limit(float offset) => Math.Clamp(offset, 0, range);

    private protected override void OnMoved(float change)
    {
        foreach (var child in Widgets)
        {
            if (child.IsInFlow)
            {
                child.Shift(Direction * change);
            }
        }
    }

    // The height does not follow the content, so that a window keeps its shape as its list fills and empties.
    protected override Vector2 MeasureContent(float maxWidth) =>
        IsHorizontal ? base.MeasureContent(Unbounded) : base.MeasureContent(maxWidth) with { Y = DefaultHeight };

    protected override void ArrangeContent(Rect inner)
    {
        var content = base.MeasureContent(IsHorizontal ? Unbounded : inner.Width);
        range = MathF.Max(0, IsHorizontal ? content.X - inner.Width : content.Y - inner.Height);
        // Needs the new range, and must run before Offset is used to place the children.
        Settle();
        base.ArrangeContent(IsHorizontal
            ? new Rect(inner.X - Offset, inner.Y, inner.Width + range, inner.Height)
            : new Rect(inner.X, inner.Y - range + Offset, inner.Width, inner.Height + range));
    }

    protected override void DrawChildren(in Brush brush)
    {
        base.DrawChildren(brush);
        if (!ShowsBar || range <= 0)
        {
            return;
        }

        // Counted from the left or the top; range is above zero here, so the division is defined.
        var start = Theme.Spacing + (TrackLength - BarLength) * Offset / range;
        var place = IsHorizontal
            ? new Rect(Area.X + start, Area.Y + Rim + 2, BarLength, BarWidth)
            : new Rect(Area.X + Area.Width - Rim - 2 - BarWidth, Area.Y + Area.Height - start - BarLength, BarWidth, BarLength);
        brush.Sliced(bar ??= Sprite.Named(Frames.Rounded), place, Theme.Wood);
    }
}

/// <summary>A grid that scrolls up and down.</summary>
public class ScrollGrid : ScrollView
{
    public ScrollGrid(int columns) => (Flow, Columns) = (Flow.Grid, columns);
}
