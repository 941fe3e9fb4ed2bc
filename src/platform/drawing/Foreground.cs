namespace Thornkeep.Platform;

/// <summary>
/// Draws some renderers of the world in place of the world's drawing of them, as the main camera sees them and in their own
/// order, over the world and over the overlays of a lower <see cref="Overlay.Order"/>: what must stand in front of the marks
/// hung over other things.
/// </summary>
public sealed class Foreground : Overlay
{
    private readonly DrawQueue queue = new();

    /// <summary>What is drawn here, and not with the world, while this is on: change it while off. A renderer that is off, or out of the camera's view, is left out.</summary>
    public List<Renderer> Renderers { get; } = [];

    protected internal override void OnEnable()
    {
        base.OnEnable();
        foreach (var renderer in Renderers)
        {
            renderer.IsInForeground = true;
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        foreach (var renderer in Renderers)
        {
            renderer.IsInForeground = false;
        }
    }

    public override void Draw(Painter painter)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var view = camera.View;
        foreach (var renderer in Renderers)
        {
            if (renderer.IsRunning && renderer.Color.A > 0)
            {
                renderer.Collect(queue, view);
            }
        }

        painter.View = camera.Matrix;
        queue.Flush(painter, view);
    }
}
