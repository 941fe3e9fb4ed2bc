namespace Thornkeep.Game;

/// <summary>Frame animation on a picture of the interface; a missing frame shows nothing.</summary>
public class AnimatedSpriteImage(IReadOnlyList<Sprite?> sprites) : AnimatedSpriteBase(sprites)
{
    public Image? Image => Owner as Image;

    protected override void OnCreate()
    {
        if (Image is null)
            Log.Warning($"Did you forget to link the Image for '{Owner.Name}'?");
    }

    protected override void UpdateSprite(Sprite? sprite) => Image?.Sprite = sprite;
}
