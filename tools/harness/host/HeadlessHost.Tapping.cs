namespace Thornkeep.Harness;

/// <summary>A player could not have done what the test asked.</summary>
public sealed class TapException(string message) : Exception(message);

// The player's finger and keyboard. Everything goes through the input queue and real hit-testing.
public partial class HeadlessHost
{
    /// <summary>How long a tap waits for a pop-up to finish opening, or for one above it to close.</summary>
    private const int PatienceInFrames = 40;

    /// <summary>Clicks the button at a path of names, such as "MessageBoxUI/YES" or "Farm/Slot[2]".</summary>
    public void Tap(string path) => Tap(() => Resolve(path), path);

    /// <summary>Clicks a button, or the first one inside a widget.</summary>
    public void Tap(Widget widget) => Tap(() => widget.IsActiveInHierarchy ? [widget] : [], widget.Path);

    public void Tap(View view) => Tap(view.Content);

    /// <summary>Clicks a screen point, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        PressAt(point);
        ReleasePointer();
    }

    /// <summary>Whether a tap would reach a working button right now.</summary>
    public bool CanTap(string path) => Aim(Resolve(path), out _) is not null;

    public bool IsShown(string path) => Resolve(path).Count > 0;

    /// <summary>The topmost widget on show at a path, or the first of the wanted type inside it.</summary>
    public T FindWidget<T>(string path) where T : Widget =>
        Enumerable.Reverse(Resolve(path)).SelectMany(WidgetPath.ShownWithin).OfType<T>().FirstOrDefault()
        ?? throw new TapException($"No {typeof(T).Name} is shown at \"{path}\".");

    public void PressAt(Vector2 point)
    {
        App.MakeCurrent();
        Input.Feed.MovePointer(point);
        Input.Feed.SetPointerHeld(true);
        Step();
    }

    public void MovePointerTo(Vector2 point)
    {
        App.MakeCurrent();
        Input.Feed.MovePointer(point);
        Step();
    }

    public void ReleasePointer()
    {
        App.MakeCurrent();
        Input.Feed.SetPointerHeld(false);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        PressAt(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            MovePointerTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        ReleasePointer();
    }

    /// <summary>Drags from the middle of a widget.</summary>
    public void Drag(string path, Vector2 by, int frames = 12)
    {
        var middle = FindWidget<Widget>(path).ScreenRect.Center;
        Drag(middle, middle + by, frames);
    }

    /// <summary>Types into the field that has the focus; '\b' is backspace and '\r' is enter.</summary>
    public void Type(string text)
    {
        App.MakeCurrent();
        if (UserInterface.Current.Focused is null)
        {
            throw new TapException("No text field has the focus.");
        }

        foreach (var character in text)
        {
            Input.Feed.Type(character);
        }

        Step();
    }

    public void Back()
    {
        App.MakeCurrent();
        Input.Feed.PressBack();
        Step();
    }

    /// <summary>The texts on show, without their tags, on the whole screen or below a path.</summary>
    public List<string> VisibleTexts(string? path = null) => [.. Labels(path).Select(label => label.PlainText)];

    /// <summary>A line for each text on show that overflows, spills out of its frame or the screen, lacks a glyph or has no row in the table.</summary>
    public List<string> TextFaults(string? path = null) =>
    [
        .. from label in Labels(path)
           let fault = label.Overflows ? "overflows"
               : SpillsOut(label) is { } edge ? $"spills out of {edge}"
               : label.MissingGlyphs is { Length: > 0 } missing ? $"has no glyphs for {missing}"
               : label.LacksTranslation ? "has no row in the table"
               : null
           where fault is not null
           select $"\"{label.PlainText}\" at {label.Path} {fault}",
    ];

    /// <summary>The paths of the buttons on show that look as if they would do something, but have no handler.</summary>
    public List<string> UnboundButtons()
    {
        App.MakeCurrent();
        return
        [
            .. from button in WidgetPath.AllShown().OfType<Button>()
               where button is { IsBound: false, HasHandler: false, IsUsable: true } && PointOn(button) is not null
               select button.Path,
        ];
    }

    /// <summary>What a label's text crosses: the screen's edge, or that of the nearest frame around it. A text cut off by a scrolling list is not judged.</summary>
    private static string? SpillsOut(Label label)
    {
        var text = label.TextRect;
        Widget? framed = null;
        for (var outer = label.Parent as Widget; outer is not null; outer = outer.Parent as Widget)
        {
            if (outer is ScrollView && !Holds(outer.ScreenRect, text))
                return null;
            framed ??= outer.Frame is null ? null : outer;
        }

        return !Holds(new Rect(0, 0, Screen.Width, Screen.Height), text) ? "the screen"
            : framed is not null && !Holds(framed.ScreenRect, text) ? $"its frame {framed.Path}"
            : null;

        // Half a unit of slack, as the layout's own rounding allows.
        static bool Holds(Rect outer, Rect inner) =>
            inner.Left >= outer.Left - 0.5f && inner.Right <= outer.Right + 0.5f
            && inner.Bottom >= outer.Bottom - 0.5f && inner.Top <= outer.Top + 0.5f;
    }

    /// <summary>The labels on show that have a text, on the whole screen or below a path.</summary>
    public IEnumerable<Label> Labels(string? path = null)
    {
        App.MakeCurrent();
        var widgets = path is null ? WidgetPath.AllShown() : Resolve(path).SelectMany(WidgetPath.ShownWithin).Distinct();
        return widgets.OfType<Label>().Where(label => label.Text.Length > 0);
    }

    private List<Widget> Resolve(string path)
    {
        App.MakeCurrent();
        return WidgetPath.Resolve(path);
    }

    private void Tap(Func<List<Widget>> find, string path)
    {
        App.MakeCurrent();
        for (var frame = 0; ; frame++)
        {
            if (Aim(find(), out var obstacle) is { } target)
            {
                // A button that is still moving could slip from under the finger between press and release.
                var before = target.ScreenRect;
                Step();
                if (target.ScreenRect != before && frame < PatienceInFrames)
                {
                    continue;
                }

                TapAt(PointOn(target) ?? throw new TapException($"\"{path}\" went away before it could be tapped."));
                return;
            }

            if (frame >= PatienceInFrames)
            {
                throw new TapException($"Cannot tap \"{path}\": {obstacle}. Buttons within reach: {ButtonsWithinReach()}.");
            }

            Step();
        }
    }

    /// <summary>The first of the matches, or of the controls inside them, that a click would work on.</summary>
    private static Widget? Aim(List<Widget> matches, out string obstacle)
    {
        obstacle = matches.Count == 0 ? "nothing of that name is shown" : "it is no button";
        var controls = matches.Where(IsControl).ToList();
        if (controls.Count == 0)
        {
            controls = [.. matches.SelectMany(match => WidgetPath.ShownWithin(match).Where(inner => inner is Button).Take(1))];
        }

        // A path that names several controls means the first on each screen, never its neighbour in the same list.
        foreach (var control in controls.Where(each => each == controls.First(other => WindowOf(other) == WindowOf(each))))
        {
            Reveal(control);
            if (control is Button { IsBound: false } or Cover { IsBound: false })
            {
                obstacle = "it has no handler";
            }
            else if (!control.IsUsable)
            {
                obstacle = "it is disabled";
            }
            else if (PointOn(control) is not null)
            {
                return control;
            }
            else if (UserInterface.Current.WidgetAt(control.ScreenRect.Center) is { } cover)
            {
                obstacle = $"it is covered by {cover.Path}";
            }
            else
            {
                obstacle = "it is out of the pointer's reach";
            }
        }

        return null;
    }

    internal static bool IsControl(Widget widget) => widget is Button or Cover or TextField or PointerArea;

    private static Widget WindowOf(Widget widget) => widget is Window || widget.Home is not { } home ? widget : WindowOf(home);

    internal static void Reveal(Widget widget)
    {
        for (var outer = widget.ParentWidget; outer is not null; outer = outer.ParentWidget)
        {
            (outer as ScrollView)?.Reveal(widget);
        }
    }

    /// <summary>A point on the screen where the widget takes the pointer: its middle if possible, else towards an edge.</summary>
    internal static Vector2? PointOn(Widget widget)
    {
        var area = widget.ScreenRect;
        foreach (var offset in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 0.4f), new(0, -0.4f), new(-0.4f, 0), new(0.4f, 0), new(0, 0.49f)])
        {
            var point = area.Center + offset * area.Size;
            if (Canvas.Bounds.Contains(point) && UserInterface.Current.WidgetAt(point) == widget)
            {
                return point;
            }
        }

        return null;
    }

    internal static string ButtonsWithinReach() => string.Join(
        ", ", WidgetPath.AllShown().OfType<Button>().Where(button => PointOn(button) is not null).Select(button => button.Name).Distinct());
}
