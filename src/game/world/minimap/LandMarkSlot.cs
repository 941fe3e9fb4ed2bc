namespace Thornkeep.Game;

/// <summary>A landmark's mark on a map: a question mark until it is found.</summary>
public class LandMarkSlot : Widget
{
    public const string Found = "map-badge";

    private readonly Image iconImage, backImage;

    public LandMarkSlot(float size)
    {
        Size = new Vector2(size);
        this.Holding(backImage = new Image("map-unknown", size), iconImage = new Image(null, size * 0.66f).Hidden());
    }

    public void SetIcon(Sprite? sprite)
    {
        iconImage.Sprite = sprite;
        iconImage.SetActive(sprite is not null);
    }

    public void SetBack(Sprite sprite) => backImage.Sprite = sprite;
}
