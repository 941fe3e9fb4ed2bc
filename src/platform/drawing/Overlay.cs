namespace Thornkeep.Platform;

/// <summary>Something drawn over the world, in screen units: the root of a tree of widgets, a fade.</summary>
public abstract class Overlay : Component
{
    /// <summary>Higher orders are drawn later; equal ones as they were enabled.</summary>
    public int Order { get; set; }

    public abstract void Draw(Painter painter);

    protected internal override void OnEnable() => RenderList.Current.Overlays.Add(this);

    protected internal override void OnDisable() => RenderList.Current.Overlays.Remove(this);
}
