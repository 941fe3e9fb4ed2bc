namespace Quillan;

/// <summary>Remembers in which scene a show was asked for, so that the promotion does not turn up in another.</summary>
public sealed class SceneChecker : Component
{
    /// <summary>Null until a show is asked for.</summary>
    public string? levelOfCallShow { get; set; }

    public string currentLevel => Scene.Name;

    public bool isShowableScene() => levelOfCallShow == currentLevel;
}
