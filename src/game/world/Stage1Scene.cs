namespace Thornkeep.Game;

/// <summary>Lays out the first stage.</summary>
public static class Stage1Scene
{
    public static SceneObject Build() => new(Scenes.Stage(1)) { SceneKit.Stage(null, Color.Hex(0x8fc46a)), new GameManager() };
}
