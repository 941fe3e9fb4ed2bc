namespace Thornkeep.Platform;

/// <summary>The canvases on show, and the pointer's and keyboard's dealings with them.</summary>
public sealed class UserInterface
{
    /// <summary>How far a press may wander before a scroll view takes it from the button it began on.</summary>
    private const float DragThreshold = 18;

    private readonly List<Canvas> shown = [], roots = [];
    private Vector2 pressPoint, lastPoint;
    private Scroller? heldScroller;
    private bool isScrolling;

    public UserInterface()
    {
        App.Current.InputRead += HandleInput;
        App.Current.FrameEnded += Animate;
    }

    public static UserInterface Current => Statics.Shared<UserInterface>();

    /// <summary>Raised for every click that a button acts on, before its handlers.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>The widget under the pointer, if any stops it.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>The widget that the held pointer went down on, until a scroll view takes the press over.</summary>
    public Widget? Pressed { get; private set; }

    /// <summary>The field that takes what is typed. While there is one, letter keys should steer nothing.</summary>
    public TextField? Focused { get; set; }

    /// <summary>The root canvases on show, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => SortRoots();

    /// <summary>The topmost widget that stops the pointer at a screen point.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        SortRoots();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            roots[i].EnsureLayout();
            if (roots[i].HitTest(point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal void Register(Canvas canvas) => shown.Add(canvas);

    internal void Unregister(Canvas canvas) => shown.Remove(canvas);

    internal void NotifyClick(Button button) => ButtonClicked?.Invoke(button);

    /// <summary>Hands this frame's input to the widgets, before any component's frame step.</summary>
    private void HandleInput()
    {
        var point = Input.PointerPosition;
        var movement = point - lastPoint;
        lastPoint = point;

        if (movement != Vector2.Zero || Input.PointerPressed || Input.PointerReleased || Input.Wheel != 0 || Hovered is not null)
        {
            Hovered = WidgetAt(point);
        }

        if (Input.PointerPressed)
        {
            Press(point);
        }
        else if (movement != Vector2.Zero)
        {
            Drag(point, movement);
        }

        if (!Input.PointerHeld)
        {
            Release(point);
        }

        if (Input.Wheel != 0 && ScrollerAround(Hovered, direction: null) is { } scroller)
        {
            scroller.Wheel(Input.Wheel);
        }

        if (Focused is { IsActiveInHierarchy: false })
        {
            Focused = null;
        }

        Focused?.Type(Input.TypedText);
    }

    /// <summary>Moves the widgets on by a frame, after every component's late step.</summary>
    private void Animate()
    {
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].ParentWidget is null)
            {
                shown[i].AnimateTree(Time.RealDelta);
            }
        }
    }

    private void Press(Vector2 point)
    {
        EndPress(point);
        (Pressed, pressPoint) = (Hovered, point);
        Focused = Pressed is TextField { IsUsable: true } field ? field : null;
        heldScroller = Pressed is PointerArea ? null : ScrollerAround(Pressed, direction: null);
        heldScroller?.Grab(point);
        Pressed?.OnPointerDown(point);
    }

    private void Drag(Vector2 point, Vector2 movement)
    {
        if (!isScrolling && heldScroller is not null && Vector2.Distance(point, pressPoint) > DragThreshold
            && ScrollerAround(Pressed, point - pressPoint) is { } scroller)
        {
            if (scroller != heldScroller)
            {
                heldScroller.LetGo();
                scroller.Grab(pressPoint);
            }

            Pressed?.OnPointerUp(point);
            (heldScroller, isScrolling, Pressed, movement) = (scroller, true, null, point - pressPoint);
        }

        if (isScrolling)
        {
            heldScroller?.DragBy(movement);
        }
        else if (Pressed is { IsActiveInHierarchy: true })
        {
            Pressed.OnPointerDrag(point, movement);
        }
    }

    private void Release(Vector2 point)
    {
        var clicked = Pressed;
        EndPress(point);
        if (clicked is { IsActiveInHierarchy: true } && clicked == Hovered && Input.PointerReleased)
        {
            clicked.OnPointerClick();
        }
    }

    private void EndPress(Vector2 point)
    {
        var (widget, scroller) = (Pressed, heldScroller);
        (Pressed, heldScroller, isScrolling) = (null, null, false);
        scroller?.LetGo();
        widget?.OnPointerUp(point);
    }

    /// <summary>The nearest scroller around a widget that has somewhere to go, and runs along the direction if one is given.</summary>
    private static Scroller? ScrollerAround(Widget? widget, Vector2? direction)
    {
        for (; widget is not null; widget = widget.ParentWidget)
        {
            if (widget is Scroller { CanScroll: true, IsUsable: true } scroller
                && (direction is not { } d || scroller.IsHorizontal == MathF.Abs(d.X) > MathF.Abs(d.Y)))
            {
                return scroller;
            }
        }

        return null;
    }

    // An insertion sort: it is stable, allocates nothing, and there are only a handful.
    private List<Canvas> SortRoots()
    {
        roots.Clear();
        foreach (var canvas in shown)
        {
            if (canvas.ParentWidget is not null)
            {
                continue;
            }

            var index = roots.Count;
            while (index > 0 && roots[index - 1].Order > canvas.Order)
            {
                index--;
            }

            roots.Insert(index, canvas);
        }

        return roots;
    }
}
