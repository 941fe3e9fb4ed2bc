namespace Thornkeep.Platform;

/// <summary>
/// A component with widgets of its own: a screen, a slot, a HUD. Its constructor builds the <see cref="Content"/>, so that the
/// widgets can be filled before the view is first shown.
/// </summary>
public abstract class View : Component
{
    private Widget? host;

    /// <summary>The view's widgets. Set it, or add to it, in the constructor.</summary>
    public Widget Content { get; protected set; } = new("Content");

    /// <summary>The widget that the content is anchored in: the owner, or the canvas made for an owner that is no widget.</summary>
    public Widget Host => host ?? throw new InvalidOperationException($"{GetType().Name} has not been added to anything yet.");

    /// <summary>The order of the canvas that the view makes when its owner is no widget.</summary>
    public int SortOrder { get; init; }

    protected internal sealed override void OnAttach()
    {
        host = Owner as Widget ?? new Canvas(SortOrder);
        host.Add(Content);
        if (host != Owner)
        {
            Owner.Add(host);
        }

        OnMount();
    }

    /// <summary>Runs when the view has its owner and the content is in place, active or not.</summary>
    protected virtual void OnMount()
    {
    }
}

/// <summary>The owner of a view that was added straight to a widget. In a row or column it behaves as the view's content would.</summary>
internal sealed class ViewHost : Widget
{
    private readonly View view;

    public ViewHost(View view) : base(view.GetType().Name)
    {
        this.view = view;
        Add((Component)view);
    }

    private protected override float Weight => MathF.Max(Grow, view.Content.Grow);

    private protected override bool IsSqueezable => Width is null && view.Content.Width is null;
}
