namespace Thornkeep.Platform;

/// <summary>
/// A rectangle of the user interface. Layout places it within its parent, and its local position, scale and rotation act on top of
/// that. On its own it is an invisible container that fills its parent and stacks its children.
/// </summary>
public partial class Widget : SceneObject
{
    private readonly List<Widget> widgets = [];
    private bool widgetsAreStale;

    public Widget() : base("") => Name = GetType().Name;

    public Widget(string name) : base(name)
    {
    }

    /// <summary>The opacity of this widget and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies the colours of this widget and all below it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Draws this widget and all below it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>When off, the controls at and below this widget look disabled and do nothing, but still take the click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When on, the pointer goes through this widget and all below it.</summary>
    public bool PassesPointer { get; set; }

    /// <summary>Whether this widget's own rectangle stops the pointer.</summary>
    public virtual bool BlocksPointer { get; set; }

    /// <summary>Whether children are cut off, to eye and pointer alike, at this widget's edge.</summary>
    public bool Clips { get; set; }

    /// <summary>A nine-slice picture drawn behind the children.</summary>
    public string? Frame
    {
        get;
        set => (field, frameSprite) = (value, value == field ? frameSprite : null);
    }

    /// <summary>The nearest widget above this one.</summary>
    public Widget? ParentWidget
    {
        get
        {
            var above = Parent;
            while (above is not (null or Widget))
            {
                above = above.Parent;
            }

            return (Widget?)above;
        }
    }

    /// <summary>Whether this widget and every one above it is interactable.</summary>
    public bool IsUsable => Interactable && ParentWidget?.IsUsable != false;

    /// <summary>The active widgets directly below this one, in drawing order. Plain objects in between are looked through.</summary>
    public IReadOnlyList<Widget> VisibleChildren => Widgets;

    private protected List<Widget> Widgets
    {
        get
        {
            if (widgetsAreStale)
            {
                widgetsAreStale = false;
                widgets.Clear();
                Collect(this);
            }

            return widgets;
        }
    }

    /// <summary>Adds a view on a widget of its own, so that it can be switched on and off alone.</summary>
    public void Add(View view) => Add(new ViewHost(view));

    public void Add(IEnumerable<View> views)
    {
        foreach (var view in views)
        {
            Add(view);
        }
    }

    /// <summary>Runs once a frame, on real time, while the widget is shown.</summary>
    protected virtual void Animate(float seconds)
    {
    }

    internal void AnimateTree(float seconds)
    {
        Animate(seconds);
        for (var i = 0; i < Widgets.Count; i++)
        {
            widgets[i].AnimateTree(seconds);
        }
    }

    protected override void OnChildrenChanged()
    {
        widgetsAreStale = true;
        InvalidateLayout();
    }

    private void Collect(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.IsActive)
            {
                continue;
            }

            if (child is Widget widget)
            {
                widgets.Add(widget);
            }
            else
            {
                Collect(child);
            }
        }
    }
}
