namespace Thornkeep.Game;

/// <summary>Lays out the home farm.</summary>
public static class HomeScene
{
    public static SceneObject Build() => new(Scenes.Home) { SceneKit.Home(null, Color.Hex(0x8fc46a), new Vector2(8, 10)), new HomeManager() };
}
