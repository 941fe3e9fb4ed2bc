namespace Thornkeep.Game;

/// <summary>One scene of the opening story: it plays its entrance once, then idles until the player touches the screen.</summary>
/// <param name="Picture">Shown for as long as the scene lasts: objects of the world, about the origin.</param>
/// <param name="Sound">Played when the scene's caption opens.</param>
public sealed record StoryScene(SceneObject Picture, string Sound)
{
    /// <summary>Seconds. The caption opens 3 s into it.</summary>
    public float GoLength { get; init; } = 3.2f;

    /// <summary>Seconds to a loop; a touch takes effect only once the first is over.</summary>
    public float IdleLength { get; init; } = 1;

    /// <summary>Poses the picture for a fraction of its entrance.</summary>
    public Action<float>? Go { get; init; }
}
