namespace Thornkeep.Platform;

/// <summary>Ways to set a widget's properties beside an initialiser that lists its children. Each returns the widget.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget) where T : Widget
    {
        public T Sized(float? width = null, float? height = null) =>
            widget.With(w => (w.Width, w.Height) = (width ?? w.Width, height ?? w.Height));

        /// <summary>Anchors the widget, so far in from the edges it touches; on a centred axis, so far right or up of the middle.</summary>
        public T Anchored(Anchor anchor, float x = 0, float y = 0)
        {
            var (left, right) = Sides(anchor.X, x);
            var (top, bottom) = Sides(anchor.Y, anchor.Y == Align.Center ? -y : y);
            widget.Anchor = anchor;
            return x == 0 && y == 0 ? widget : widget.Margins(left, top, right, bottom);
        }

        /// <summary>Anchors the widget to its parent's outer edge, out of the parent's flow.</summary>
        public T Floated(Anchor anchor, float x = 0, float y = 0) => widget.Anchored(anchor, x, y).With(w => w.Floating = true);

        public T Margins(float all) => widget.Margins(all, all, all, all);

        public T Margins(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            widget.With(w => w.Margin = new Insets(left, top, right, bottom));

        public T Padded(float all) => widget.Padded(all, all);

        public T Padded(float horizontal, float vertical) => widget.With(w => w.Padding = new Insets(horizontal, vertical));

        public T Spaced(float spacing) => widget.With(w => w.Spacing = spacing);

        public T Growing(float weight = 1) => widget.With(w => w.Grow = weight);

        public T Justified(Align align) => widget.With(w => w.Justify = align);

        public T Hidden() => widget.Inactive();

        public T Holding(params IEnumerable<Widget> children) => widget.With(w => w.AddRange(children));
    }

    public static T OnClick<T>(this T button, Action handler) where T : Button => button.With(b => b.Clicked += handler);

    private static (float Start, float End) Sides(Align align, float offset) => align switch
    {
        Align.Start => (offset, 0),
        Align.End => (0, offset),
        Align.Center => (offset, -offset),
        _ => (offset, offset),
    };
}
