namespace Thornkeep.Platform;

/// <summary>How a widget sets out its children.</summary>
public enum Flow
{
    Stack,
    Row,
    Column,
    Grid,
}

// Layout runs in two passes, and only when something asks for a result: Measure finds what each widget would like,
// Arrange gives it a place. Both stop at widgets that have not changed, and neither enters an inactive one.
public partial class Widget
{
    private Vector2 size, origin, measured;
    private float measuredWithin;
    private bool needsMeasure = true, needsArrange = true, isLayingOut;

    /// <summary>A fixed width; without one the widget takes its content's, or stretches.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    public Anchor Anchor { get; set => SetLayout(ref field, value); } = Anchor.Fill;

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>This widget's share of the room left over in a row or column.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>A floating widget is anchored to its parent's outer edge, takes no room in its flow and adds nothing to its size.</summary>
    public bool Floating { get; set => SetLayout(ref field, value); }

    /// <summary>The point that is scaled and turned about, and that the position names: fractions of the size, y up.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = new(0.5f);

    public Flow Flow { get; set => SetLayout(ref field, value); }

    public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Where a row or column puts its children when there is room to spare; <see cref="Align.Stretch"/> spreads them.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); }

    public int Columns { get; set => SetLayout(ref field, Math.Max(1, value)); } = 1;

    /// <summary>The laid-out size. Setting it fixes <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The upright rectangle that the widget covers on the screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            EnsureLayout();
            return BoundsOf(Area, WorldMatrix);
        }
    }

    /// <summary>The widget's rectangle about its pivot, as of the last layout.</summary>
    protected internal Rect Area => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The share of spare room this widget asks for; a widget that only wraps another answers for it.</summary>
    private protected virtual float Weight => Grow;

    /// <summary>The pivot's point on the screen. Setting it shifts the widget from where layout puts it.</summary>
    public override Vector2 Position
    {
        get
        {
            EnsureLayout();
            return base.Position;
        }
        set
        {
            EnsureLayout();
            LocalPosition = (ParentWidget is null ? value : Parent!.ToLocal(value)) - origin;
        }
    }

    protected override Matrix3x2 LocalMatrix
    {
        get
        {
            // A root stays on the screen wherever in the world its owner goes.
            var isRoot = Parent is not null && ParentWidget is null;
            return isRoot && Matrix3x2.Invert(Parent!.WorldMatrix, out var undo) ? Placement * undo : Placement;
        }
    }

    private Matrix3x2 Placement
    {
        get
        {
            var matrix = base.LocalMatrix;
            matrix.Translation += origin;
            return matrix;
        }
    }

    /// <summary>The size this widget would like, margin included, when it may be no wider than <paramref name="maxWidth"/>.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        var room = Width ?? MathF.Max(0, maxWidth - Margin.Total.X);
        if (needsMeasure || room > measuredWithin || (room < measured.X && room != measuredWithin))
        {
            var content = MeasureContent(MathF.Max(0, room - Padding.Total.X)) + Padding.Total;
            content = Vector2.Max(content, MinSize);
            measured = new Vector2(Width ?? MathF.Min(content.X, room), Height ?? content.Y);
            (measuredWithin, needsMeasure) = (room, false);
        }

        return measured + Margin.Total;
    }

    /// <summary>Places this widget, by its anchor and margin, in a part of its parent's area.</summary>
    internal void Arrange(Rect slot, bool fillWidth = false, bool fillHeight = false)
    {
        var wanted = Measure(Floating && Anchor.X != Align.Stretch ? Screen.Width : slot.Width) - Margin.Total;
        var room = Margin.Shrink(slot);
        var newSize = new Vector2(
            Width ?? (fillWidth || Anchor.X == Align.Stretch ? room.Width : wanted.X),
            Height ?? (fillHeight || Anchor.Y == Align.Stretch ? room.Height : LimitHeight(wanted.Y, room.Height)));

        // Measured from the margin's edges, which may cross when a centred widget is offset far from the middle.
        var spare = new Vector2(slot.Width, slot.Height) - Margin.Total - newSize;
        var corner = new Vector2(room.X + spare.X * Anchor.X.Share(), room.Y + spare.Y * (1 - Anchor.Y.Share()));
        Place(corner + newSize * Pivot, newSize);
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            widget.needsMeasure = widget.needsArrange = true;
            if (!widget.IsActive)
            {
                break;
            }
        }
    }

    protected void SetLayout<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
        {
            return;
        }

        target = value;
        InvalidateLayout();
    }

    /// <summary>The size of what is inside the padding.</summary>
    protected virtual Vector2 MeasureContent(float maxWidth) => Flow switch
    {
        Flow.Row => MeasureRow(maxWidth),
        Flow.Column => MeasureColumn(maxWidth),
        Flow.Grid => MeasureGrid(maxWidth),
        _ => MeasureStack(maxWidth),
    };

    /// <summary>Places the children that are in the flow.</summary>
    protected virtual void ArrangeContent(Rect inner)
    {
        switch (Flow)
        {
            case Flow.Row: ArrangeRow(inner); break;
            case Flow.Column: ArrangeColumn(inner); break;
            case Flow.Grid: ArrangeGrid(inner); break;
            default: ArrangeStack(inner); break;
        }
    }

    /// <summary>Most widgets keep the height they need even where it does not fit.</summary>
    private protected virtual float LimitHeight(float wanted, float available) => wanted;

    internal void EnsureLayout()
    {
        var root = this;
        while (root.ParentWidget is { } parent)
        {
            root = parent;
        }

        if (root.isLayingOut || !root.needsArrange)
        {
            return;
        }

        root.isLayingOut = true;
        try
        {
            root.Arrange(Canvas.Bounds);
        }
        finally
        {
            root.isLayingOut = false;
        }
    }

    /// <summary>Moves a laid-out widget without a new layout, as scrolling does.</summary>
    internal void Shift(Vector2 offset) => Place(origin + offset, size);

    /// <summary>The widget's laid-out rectangle in its parent's space, before its own transform.</summary>
    internal Rect Berth => new(origin.X + Area.X, origin.Y + Area.Y, size.X, size.Y);

    private void Place(Vector2 newOrigin, Vector2 newSize)
    {
        if (newOrigin != origin)
        {
            origin = newOrigin;
            Invalidate();
        }

        if (!needsArrange && newSize == size)
        {
            return;
        }

        (size, needsArrange) = (newSize, false);
        ArrangeContent(Padding.Shrink(Area));
        foreach (var child in Widgets)
        {
            if (child.standIn is not null)
            {
                child.FollowStandIn();
            }
            else if (child.Floating)
            {
                child.Arrange(Area);
            }
        }
    }

    internal static Rect BoundsOf(Rect area, in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2), matrix);
        var half = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * area.Width
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * area.Height) / 2;
        return new Rect(centre.X - half.X, centre.Y - half.Y, half.X * 2, half.Y * 2);
    }
}
