namespace Thornkeep.Platform;

/// <summary>All that an app can draw, and the drawing of a frame of it.</summary>
public sealed class RenderList
{
    private readonly HashSet<Renderer> renderers = [];

    /// <summary>The renderers that have had a visibility listener, in the order they got one: few of all.</summary>
    private readonly HashSet<Renderer> watchers = [];
    private readonly List<Renderer> watched = [];
    private readonly List<Renderer> stills = [];
    private readonly DrawQueue queue = new();
    private readonly Backdrop backdrop = new();
    private int nextSerial;

    public static RenderList Current => Statics.Shared<RenderList>();

    internal List<Overlay> Overlays { get; } = [];

    /// <summary>Draws the world as the main camera sees it, then the overlays. The caller clears to the camera's background.</summary>
    public void Draw(Painter painter)
    {
        if (Camera.Main is { } camera)
        {
            DrawWorld(painter, camera);
            painter.WorldDrawn();
        }

        SortOverlays();
        for (var i = 0; i < Overlays.Count; i++)
        {
            painter.View = Matrix3x2.Identity;
            try
            {
                Overlays[i].Draw(painter);
            }
            catch (Exception error) when (!App.Current.ThrowOnError)
            {
                App.Current.Report(error);
            }
        }
    }

    /// <summary>
    /// Walks the overlays as <see cref="Draw"/> does, for a painter that only looks at what they would draw. What they throw
    /// is left for the drawing itself to report.
    /// </summary>
    public void Foresee(Painter painter)
    {
        SortOverlays();
        for (var i = 0; i < Overlays.Count; i++)
        {
            painter.View = Matrix3x2.Identity;
            try
            {
                Overlays[i].Draw(painter);
            }
            catch (Exception) when (!App.Current.ThrowOnError)
            {
            }
        }
    }

    internal int Add(Renderer renderer)
    {
        renderers.Add(renderer);
        return nextSerial++;
    }

    internal void Remove(Renderer renderer)
    {
        renderers.Remove(renderer);
        watchers.Remove(renderer);
    }

    internal void Watch(Renderer renderer) => watchers.Add(renderer);

    internal void NoteVisibility(Rect view)
    {
        // Listeners may make and destroy renderers, so they are called from a copy.
        watched.Clear();
        foreach (var renderer in watchers)
        {
            if (renderer.IsWatched)
            {
                watched.Add(renderer);
            }
        }

        foreach (var renderer in watched)
        {
            renderer.NoteVisibility(renderer.Owner.IsActiveInHierarchy && renderer.Bounds.Overlaps(view));
        }
    }

    /// <summary>The still renderers in planes below that of anything else go to the backdrop, the rest to the queue.</summary>
    private void DrawWorld(Painter painter, Camera camera)
    {
        // What moves is queued at once, and only the still, few of all, wait to learn the lowest plane that moves.
        var view = camera.View;
        var lowestMoving = long.MaxValue;
        stills.Clear();
        foreach (var renderer in renderers)
        {
            if (!renderer.IsRunning || !(renderer.Color.A > 0) || renderer.IsInForeground)
            {
                continue;
            }

            if (renderer.IsStill)
            {
                stills.Add(renderer);
            }
            else
            {
                lowestMoving = Math.Min(lowestMoving, renderer.Plane);
                renderer.Collect(queue, view);
            }
        }

        backdrop.Begin(camera.Background);
        foreach (var renderer in stills)
        {
            if (renderer.Plane < lowestMoving)
            {
                backdrop.Add(renderer);
            }
            else
            {
                renderer.Collect(queue, view);
            }
        }

        backdrop.End();

        // The figures are drawn ahead while the device has nothing else to do, before the ground keeps its threads busy.
        painter.View = camera.Matrix;
        queue.DrawAhead(painter, view);
        painter.View = camera.Matrix;
        painter.DrawBackdrop(backdrop, view);
        painter.View = camera.Matrix;
        queue.Flush(painter, view);
    }

    // An insertion sort: stable, and free when nothing has moved.
    private void SortOverlays()
    {
        for (var i = 1; i < Overlays.Count; i++)
        {
            for (var j = i; j > 0 && Overlays[j].Order < Overlays[j - 1].Order; j--)
            {
                (Overlays[j], Overlays[j - 1]) = (Overlays[j - 1], Overlays[j]);
            }
        }
    }
}
