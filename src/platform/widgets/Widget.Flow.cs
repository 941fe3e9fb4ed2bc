/*
 * Pairs a measuring method with an arranging one for each flow: MeasureContent calls the first to
 * learn the size wanted inside the padding, and ArrangeContent calls the second once the area is
 * known. Rows and columns keep each child's length in its span, which the arranging method works
 * out again for the final width before reading it. Floating and lifted children are skipped
 * throughout, because Place positions them afterwards. The y axis points up, so columns and grids
 * start at the top edge and subtract.
 */
namespace Thornkeep.Platform;

// The four ways of setting out children.
public partial class Widget
{
    /// <summary>This widget's length along its parent's row or column, margin included; worked out anew by each pass.</summary>
    private float span;

    internal bool IsInFlow => !Floating && standIn is null;

    /// <summary>Whether a row that is too long may take width from this widget.</summary>
    private protected virtual bool IsSqueezable => Width is null;

    private Vector2 MeasureStack(float maxWidth)
    {
        var largest = Vector2.Zero;
        foreach (var child in Widgets)
        {
            if (child.IsInFlow)
            {
                // Compared axis by axis, so the width may come from one child and the height from
                // another.
                largest = Vector2.Max(largest, child.Measure(maxWidth));
            }
        }

        return largest;
    }

    private void ArrangeStack(Rect inner)
    {
        foreach (var child in Widgets)
        {
            if (child.IsInFlow)
            {
                child.Arrange(inner);
            }
        }
    }

    private Vector2 MeasureRow(float maxWidth)
    {
        var natural = ShareWidth(maxWidth, out _, out _);
        var height = 0f;
        foreach (var child in Widgets)
        {
            if (child.IsInFlow)
            {
                // Measured at the width the child will really get, since narrower content may be
                // taller; ShareWidth must therefore run first.
                height = MathF.Max(height, child.Measure(child.span).Y);
            }
        }

        return new Vector2(natural, height);
    }

    private void ArrangeRow(Rect inner)
    {
        ShareWidth(inner.Width, out var spare, out var count);
        var (lead, gap) = Spread(spare, count);
        var x = inner.X + lead;
        foreach (var child in Widgets)
        {
            if (!child.IsInFlow)
            {
                continue;
            }

            child.Arrange(new Rect(x, inner.Y, child.span, inner.Height), fillWidth: child.Weight > 0);
            x += child.span + gap;
        }
    }

    /// <summary>Sets each child's span and returns the width the row would like. Equal weights give equal widths.</summary>
    private float ShareWidth(float width, out float spare, out int count)
    {
        // With width 300, spacing 10, a rigid child of 100, a soft one of 50 and growers wanting
        // 30 and 60 at weights 1 and 2, rigid becomes 130 and room 170. The growers split the
        // remaining 120 into 40 and 80, and the row would like 130 + 50 + 30 * 3 = 270.
        float rigid = 0, soft = 0, growing = 0, weights = 0, widestShare = 0;
        count = 0;
        foreach (var child in Widgets)
        {
            if (!child.IsInFlow)
            {
                continue;
            }

            count++;
            child.span = child.Measure(width).X;
            if (!child.IsSqueezable)
            {
                rigid += child.span;
            }
            else if (child.Weight > 0)
            {
                (growing, weights) = (growing + child.span, weights + child.Weight);
                widestShare = MathF.Max(widestShare, child.span / child.Weight);
            }
            else
            {
                soft += child.span;
            }
        }

        rigid += Spacing * Math.Max(0, count - 1);
        var room = MathF.Max(0, width - rigid);
        // Room of 90 against soft 120 and growing 60 gives 0.5: soft children shrink to 60 and
        // growers share 30.
        var squeeze = soft + growing > room ? room / (soft + growing) : 1;
        var left = room - soft * squeeze;
        foreach (var child in Widgets)
        {
            if (child.IsInFlow && child.IsSqueezable)
            {
                child.span = child.Weight > 0 ? left * child.Weight / weights : child.span * squeeze;
            }
        }

        // Negative when rigid children alone overflow the row.
        spare = weights > 0 ? 0 : width - rigid - soft * squeeze;
        return rigid + soft + widestShare * weights;
    }

    private Vector2 MeasureColumn(float maxWidth)
    {
        // Starts one gap short, so that n children count n - 1 gaps; an empty column is raised
        // back to zero on return.
        var total = new Vector2(0, -Spacing);
        foreach (var child in Widgets)
        {
            if (!child.IsInFlow)
            {
                continue;
            }

            var wanted = child.Measure(maxWidth);
            child.span = wanted.Y;
            total = new Vector2(MathF.Max(total.X, wanted.X), total.Y + wanted.Y + Spacing);
        }

        return Vector2.Max(total, Vector2.Zero);
    }

    private void ArrangeColumn(Rect inner)
    {
        var spare = inner.Height - MeasureColumn(inner.Width).Y;
        var (weights, count) = (0f, 0);
        foreach (var child in Widgets)
        {
            if (child.IsInFlow)
            {
                (weights, count) = (weights + child.ColumnWeight, count + 1);
            }
        }

        var (lead, gap) = Spread(weights > 0 ? 0 : spare, count);
        var top = inner.Y + inner.Height - lead;
        foreach (var child in Widgets)
        {
            if (!child.IsInFlow)
            {
                continue;
            }

            var grows = child.ColumnWeight > 0;
            // Growers add a share to their wanted height, unlike in a row: spare 80 at weights 1
            // and 3 adds 20 and 60. Negative spare shrinks them, down to zero at most.
            var height = MathF.Max(0, child.span + (grows ? spare * child.ColumnWeight / weights : 0));
            child.Arrange(new Rect(inner.X, top - height, inner.Width, height), fillHeight: grows);
            top -= height + gap;
        }
    }

    /// <summary>
    /// A fixed height would ignore its share and leave a hole.
    /// </summary>
    private float ColumnWeight => Height is null ? Weight : 0;

    /// <summary>
    /// Stretching needs two children to have a gap to divide by: spare 60 among three widens each
    /// gap by 30.
    /// </summary>
    private (float Lead, float Gap) Spread(float spare, int count) =>
        Justify == Align.Stretch && count > 1 ? (0, Spacing + spare / (count - 1)) : (spare * Justify.Share(), Spacing);

    private float CellWidth(float width) => MathF.Max(0, (width - Spacing * (Columns - 1)) / Columns);

    private Vector2 MeasureGrid(float maxWidth)
    {
        // Columns are equally wide, so the widest child sets them all.
        var (widest, height) = (MeasureStack(CellWidth(maxWidth)).X, -Spacing);
        for (var next = 0; next < Widgets.Count;)
        {
            if (MeasureGridRow(ref next, CellWidth(maxWidth)) is { } rowHeight)
            {
                height += rowHeight + Spacing;
            }
        }

        return new Vector2(widest * Columns + Spacing * (Columns - 1), MathF.Max(0, height));
    }

    private void ArrangeGrid(Rect inner)
    {
        var (cellWidth, top) = (CellWidth(inner.Width), inner.Y + inner.Height);
        for (var next = 0; next < Widgets.Count;)
        {
            var first = next;
            // Only the last row can be empty, as a row ends early only when the children run out.
            var rowHeight = MeasureGridRow(ref next, cellWidth) ?? 0;
            for (int i = first, column = 0; i < next; i++)
            {
                if (widgets[i].IsInFlow)
                {
                    widgets[i].Arrange(new Rect(inner.X + column++ * (cellWidth + Spacing), top - rowHeight, cellWidth, rowHeight));
                }
            }

            top -= rowHeight + Spacing;
        }
    }

    /// <summary>The height of the row that begins at child <paramref name="next"/>, which is moved past it; null if empty.</summary>
    private float? MeasureGridRow(ref int next, float cellWidth)
    {
        float? height = null;
        // Skipped children advance next but fill no column.
        for (var column = 0; column < Columns && next < Widgets.Count; next++)
        {
            if (widgets[next].IsInFlow)
            {
                (height, column) = (MathF.Max(height ?? 0, widgets[next].Measure(cellWidth).Y), column + 1);
            }
        }

        return height;
    }
}
