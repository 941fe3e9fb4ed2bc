namespace Thornkeep.Platform;

/// <summary>An open book. Each child is one spread, lying across both pages; only the current one is shown.</summary>
public class Book : Widget
{
    private static readonly Insets Binding = new(30, 26, 30, 40);

    private Sprite? page;
    private int sheet, target;
    private float turn, secondsPerPage;

    public Book()
    {
        (Frame, Anchor, BlocksPointer, Padding) = (Frames.Book, Anchor.Center, true, new Insets(60, 56, 60, 70));
        Size = new Vector2(1020, 1300);
    }

    public int SheetCount => Widgets.Count(spread => spread.IsInFlow);

    /// <summary>The spread on show. Setting it opens the book there at once.</summary>
    public int CurrentSheet
    {
        get => sheet;
        set => (sheet, target, turn) = (Within(value), Within(value), 0);
    }

    public bool IsFlipping => target != sheet;

    /// <summary>Turns the pages one by one, on real time, until the book lies open at a spread.</summary>
    public void FlipTo(int sheet, float secondsPerPage = 0.4f) => (target, this.secondsPerPage) = (Within(sheet), secondsPerPage);

    /// <summary>Spreads that are not open keep their state, but can be neither seen nor clicked.</summary>
    public override bool Shows(Widget child) => !child.IsInFlow || (!IsFlipping && child == Spread(sheet));

    protected override void Animate(float seconds)
    {
        if (!IsFlipping || (turn += seconds / MathF.Max(secondsPerPage, 0.01f)) < 1)
        {
            return;
        }

        (sheet, turn) = (sheet + Math.Sign(target - sheet), 0);
    }

    protected override void DrawChildren(in Brush brush)
    {
        if (IsFlipping)
        {
            var side = Math.Sign(target - sheet);
            var (from, to, swing) = (Spread(sheet), Spread(sheet + side), MathF.Cos(turn * MathF.PI));
            DrawPage(brush, from, -side, 1);
            DrawPage(brush, to, side, 1);
            DrawPage(brush, swing > 0 ? from : to, swing > 0 ? side : -side, MathF.Abs(swing));
        }
        else
        {
            DrawPage(brush, null, -1, 1);
            DrawPage(brush, null, 1, 1);
        }

        base.DrawChildren(brush);
    }

    /// <summary>Draws the left (-1) or right (1) half of a spread; a page that stands up is narrower, lifted and in shade.</summary>
    private void DrawPage(in Brush flat, Widget? spread, int side, float openness)
    {
        var paper = Binding.Shrink(Area);
        var spine = new Vector2(paper.X + paper.Width / 2, paper.Y + paper.Height / 2);
        var (lift, light) = (0.16f * side * MathF.Sqrt(1 - openness * openness), 0.78f + 0.22f * openness);
        var bend = Matrix3x2.CreateTranslation(-spine) * new Matrix3x2(MathF.Max(openness, 0.01f), lift, 0, 1, spine.X, spine.Y);
        var brush = flat.Moved(bend).Tinted(new Color(light, light, light, 1));

        var right = new Rect(spine.X, paper.Y, paper.Width / 2, paper.Height);
        brush.Moved(Matrix3x2.CreateScale(side, 1, spine)).Sliced(page ??= Sprite.Named(Frames.Page), right, Color.White);
        brush.PushClip(side > 0 ? right : new Rect(paper.X, paper.Y, right.Width, right.Height));
        spread?.DrawTree(brush);
        brush.Painter.PopClip();
    }

    private int Within(int index) => Math.Clamp(index, 0, Math.Max(0, SheetCount - 1));

    private Widget? Spread(int index)
    {
        foreach (var child in Widgets)
        {
            if (child.IsInFlow && index-- == 0)
            {
                return child;
            }
        }

        return null;
    }
}
