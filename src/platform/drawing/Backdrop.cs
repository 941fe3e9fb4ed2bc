namespace Thornkeep.Platform;

/// <summary>
/// The still renderers of a frame that lie beneath everything else in it: the ground, and what is laid on it once. A painter may
/// keep pictures of parts of it, anchored to the world, and draw those again until a change touches them.
/// </summary>
public sealed class Backdrop
{
    /// <summary>The changes remembered, for painters that have not drawn it for a while.</summary>
    private const int ChangesKept = 256;

    private readonly List<Renderer> members = [];
    private readonly Dictionary<Renderer, (Look Look, int Frame)> looks = [];
    private readonly List<Renderer> gone = [];
    private readonly Queue<(long Version, Rect Area)> changes = new();
    private readonly DrawQueue queue = new();
    private int frame;

    /// <summary>The colour that the camera clears to, over which it is drawn.</summary>
    public Color Background { get; private set; }

    /// <summary>Counts the changes to its look so far.</summary>
    public long Version { get; private set; }

    public bool IsEmpty => members.Count == 0;

    /// <summary>Draws what lies over an area of the world, as its renderers would have drawn it among the rest.</summary>
    public void Draw(Painter painter, Rect area)
    {
        foreach (var member in members)
        {
            member.Collect(queue, area);
        }

        queue.Flush(painter, area);
    }

    /// <summary>Whether anything of it lies over an area of the world.</summary>
    public bool Covers(Rect area)
    {
        foreach (var member in members)
        {
            if (member.Bounds.Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Gives the areas of the world whose look has changed since a version.</summary>
    /// <returns>False when that version is too old to tell.</returns>
    public bool ChangesSince(long version, List<Rect> areas)
    {
        areas.Clear();
        if (version < Version - changes.Count)
        {
            return false;
        }

        foreach (var (each, area) in changes)
        {
            if (each > version)
            {
                areas.Add(area);
            }
        }

        return true;
    }

    internal void Begin(Color background)
    {
        members.Clear();
        Background = background;
        frame++;
    }

    internal void Add(Renderer renderer) => members.Add(renderer);

    /// <summary>Notes where what it holds has come, gone or changed since the frame before.</summary>
    internal void End()
    {
        foreach (var member in members)
        {
            var look = member.Appearance;
            if (!looks.TryGetValue(member, out var known))
            {
                Note(look.Bounds);
            }
            else if (known.Look != look)
            {
                Note(known.Look.Bounds.Union(look.Bounds));
            }

            looks[member] = (look, frame);
        }

        if (looks.Count == members.Count)
        {
            return;
        }

        gone.Clear();
        foreach (var (renderer, (look, seen)) in looks)
        {
            if (seen != frame)
            {
                Note(look.Bounds);
                gone.Add(renderer);
            }
        }

        foreach (var renderer in gone)
        {
            looks.Remove(renderer);
        }

        // What went may be the whole of a scene that was left: holding it here until the next change would keep it alive.
        gone.Clear();
    }

    private void Note(Rect area)
    {
        changes.Enqueue((++Version, area));
        if (changes.Count > ChangesKept)
        {
            changes.Dequeue();
        }
    }
}
