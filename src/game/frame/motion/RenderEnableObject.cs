namespace Thornkeep.Game;

/// <summary>Keeps its object's renderer switched off while it is out of view.</summary>
public class RenderEnableObject : Component
{
    protected override void OnCreate()
    {
        var renderer = Owner.Require<Renderer>();
        renderer.VisibilityChanged += isVisible => renderer.Enabled = isVisible;
    }
}
