namespace Thornkeep.Platform;

/// <summary>Children side by side, centred unless one of them grows.</summary>
public class Row : Widget
{
    public Row(float spacing = Theme.Spacing) => (Flow, Spacing, Anchor, Justify) = (Flow.Row, spacing, Anchor.FillWidth, Align.Center);
}

/// <summary>Children one below another.</summary>
public class Column : Widget
{
    public Column(float spacing = Theme.Spacing) => (Flow, Spacing, Anchor) = (Flow.Column, spacing, Anchor.FillWidth);
}

/// <summary>Children in rows of equally wide cells, from the top left.</summary>
public class Grid : Widget
{
    public Grid(int columns, float spacing = Theme.CellSpacing) =>
        (Flow, Columns, Spacing, Anchor) = (Flow.Grid, columns, spacing, Anchor.FillWidth);
}

/// <summary>Empty room in a row or column: all that is left, or a fixed amount.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => (Grow, Anchor) = (1, Anchor.Center);

    public Spacer(float length) => (Width, Height) = (length, length);
}
