namespace Thornkeep.Game;

/// <summary>Jumps straight to the demonstration scene, in a build that registers one.</summary>
public class GoToDemeScene : Component
{
    protected override void Start() => Scene.Load("DemoScene");
}
