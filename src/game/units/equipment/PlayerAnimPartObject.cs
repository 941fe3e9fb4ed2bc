/*
 * Gathers the druid's pictures so that one call can tint them or swap a sprite. Each part is
 * optional, and a call on a missing one does nothing.
 */
namespace Thornkeep.Game;

/// <summary>The pictures of the druid that a hit recolours.</summary>
public sealed class PlayerAnimPartObject : Component
{
    public Renderer? bodyRenderer { get; init; }

    public SpriteRenderer? hatRenderer { get; init; }

    public SpriteRenderer? armRenderer { get; init; }

    public SpriteRenderer? maskRenderer { get; init; }

    public SceneObject? torchObject { get; init; }

    public void SetColor(Color color)
    {
        // The torch is left out: it is a whole object that is only switched on or off.
        foreach (var part in (ReadOnlySpan<Renderer?>)[bodyRenderer, hatRenderer, armRenderer, maskRenderer])
            part?.Color = color;
    }

    public void SetHat(Sprite? sprite) => hatRenderer?.Sprite = sprite;

    public void SetArm(Sprite? sprite) => armRenderer?.Sprite = sprite;

    public void SetMask(Sprite? sprite) => maskRenderer?.Sprite = sprite;

    public void SetTorch(bool active) => torchObject?.SetActive(active);
}
