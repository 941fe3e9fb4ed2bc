namespace Thornkeep.Platform;

/// <summary>A cell of a <see cref="LoopList"/>: a view or a widget that is told which place it now stands for.</summary>
public interface ILoopCell
{
    /// <param name="index">Any whole number, negative too: the list has no ends.</param>
    void ScrollCellIndex(int index);
}

/// <summary>A row without ends, which scrolls sideways and reuses the cells that leave it. It starts with cell 0 in the middle.</summary>
public class LoopList : Scroller
{
    private readonly Vector2 cellSize;
    private readonly Func<ILoopCell> makeCell;
    private readonly List<Place> places = [];

    /// <param name="cellSize">The room for one cell, the gap to its neighbour included.</param>
    public LoopList(Vector2 cellSize, Func<ILoopCell> makeCell) : base(horizontal: true)
    {
        (this.cellSize, this.makeCell) = (cellSize, makeCell);
        (Frame, Anchor, Padding) = (Frames.Panel, Anchor.FillWidth, new Insets(5, 24));
    }

    public override bool CanScroll => true;

    /// <summary>The index of the cell nearest the middle.</summary>
    public int CenterIndex => (int)MathF.Round(Offset / cellSize.X);

    public IEnumerable<ILoopCell> Cells => places.Select(place => place.Cell);

    protected internal override Rect ClipArea => new Insets(Padding.Left, 0).Shrink(Area);

    /// <summary>Brings a cell to the middle, at so many units a second.</summary>
    public void ScrollToCell(int index, float speed) => GlideTo(index * cellSize.X, speed);

    public void JumpToCell(int index)
    {
        StopMovement();
        MoveTo(index * cellSize.X);
    }

    /// <summary>Tells every cell its index again, after the data behind them has changed.</summary>
    public void Refresh()
    {
        foreach (var place in places)
        {
            place.Index = null;
        }

        Recycle();
    }

    internal override void Wheel(float notches)
    {
        Grab(default);
        LetGo();
        GlideTo((CenterIndex - MathF.Sign(notches)) * cellSize.X, 0);
    }

    protected override Vector2 MeasureContent(float maxWidth) => cellSize with { X = maxWidth };

    protected override void Animate(float seconds)
    {
        var needed = 2 * (int)MathF.Ceiling(Size.X / cellSize.X / 2) + 3;
        if (places.Count < needed)
        {
            while (places.Count < needed)
            {
                AddPlace();
            }

            Recycle();
        }

        base.Animate(seconds);
    }

    private protected override void OnMoved(float change) => Recycle();

    private void AddPlace()
    {
        var (cell, holder) = (makeCell(), new Widget("Cell") { Size = cellSize, Anchor = Anchor.Center });
        if (cell is View view)
        {
            holder.Add(view);
        }
        else
        {
            holder.Add((Widget)cell);
        }

        places.Add(new Place(cell, holder));
        Add(holder);
    }

    private void Recycle()
    {
        var first = CenterIndex - places.Count / 2;
        for (var index = first; index < first + places.Count; index++)
        {
            var place = places[(index % places.Count + places.Count) % places.Count];
            place.Holder.LocalPosition = new Vector2(index * cellSize.X - Offset, 0);
            if (place.Index != index)
            {
                place.Index = index;
                place.Cell.ScrollCellIndex(index);
            }
        }
    }

    private sealed record Place(ILoopCell Cell, Widget Holder)
    {
        public int? Index { get; set; }
    }
}
