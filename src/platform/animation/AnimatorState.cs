namespace Thornkeep.Platform;

/// <summary>
/// A state of an <see cref="Animator"/>: how long it lasts, what it shows at each fraction of that, and what leads to it.
/// </summary>
public sealed record AnimatorState(string Name, float Length = 1, Action<float>? Pose = null)
{
    public bool Loop { get; init; }

    /// <summary>The trigger that leads here.</summary>
    public string? Trigger { get; init; }

    /// <summary>The state that follows when this one has played through.</summary>
    public string? Next { get; init; }

    public Action? Entered { get; init; }

    /// <summary>A state that plays a skeleton's clip of the same name.</summary>
    public static AnimatorState OfClip(Skeleton skeleton, string clip, bool loop) =>
        new(clip, skeleton.Duration(clip)) { Loop = loop, Entered = () => skeleton.Restart(clip, loop) };
}
