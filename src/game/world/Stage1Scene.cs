/*
 * Builds the first stage around one druid, which is both handed to the stage kit and added to the
 * scene.
 */
namespace Thornkeep.Game;

/// <summary>Lays out the first stage.</summary>
public static class Stage1Scene
{
    public static SceneObject Build()
    {
        var druid = DruidTemplate.Create();
        return new(Scenes.Stage(1)) { SceneKit.Stage(druid, Color.Hex(0x8fc46a)), druid, new GameManager() };
    }
}
