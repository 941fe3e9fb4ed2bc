namespace Thornkeep.Game;

/// <summary>A named place, whose icon shows on the maps once the druid has walked into it.</summary>
public class LandMarkObject(int landMarkID, string iconSprite, string backSprite = LandMarkSlot.Found) : Component
{
    /// <summary>The object that carries the landmark and its trigger.</summary>
    public SceneObject Around(float radius) => new SceneObject("Landmark") { Zones.Circle(radius), this }.OnLayer(Layer.AnimalField);

    public int GetLandMarkID() => landMarkID;

    public Sprite GetIcon() => Sprite.Named(iconSprite);

    public Sprite GetBack() => Sprite.Named(backSprite);

    /// <summary>Whether it is the boss cave of one of the first three stages.</summary>
    public bool JudgeBoss() => landMarkID is 10002 or 10005 or 10009;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsDruid())
        {
            Profile.SetLandmark(landMarkID);
            MinimapUI.Instance?.OpenLandMark(this);
        }
    }
}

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

/// <summary>The mark of a portal or a well on a map. It has a second look for an open portal or a resting well.</summary>
public class PortalSlot : Button
{
    private readonly Image portalOnImage, portalOffObject;
    private PortalObject? portalObject;
    private Action<PortalObject>? clickEvent;

    public PortalSlot(string picture, string markedPicture, float size)
    {
        (Tone, Size, PassesPointer) = (Tone.Bare, new Vector2(size), true);
        this.Holding(portalOnImage = new Image(picture, size), portalOffObject = new Image(markedPicture, size).Hidden());
        Clicked += OnClickButton;
    }

    /// <summary>Makes the mark a button.</summary>
    public void Init(PortalObject portalObject, Action<PortalObject> clickEvent) =>
        (this.portalObject, this.clickEvent, PassesPointer) = (portalObject, clickEvent, false);

    public void SetActivePortal(bool isActive)
    {
        portalOnImage.SetActive(!isActive);
        portalOffObject.SetActive(isActive);
    }

    public void OnClickButton()
    {
        if (portalObject is not null)
        {
            clickEvent?.Invoke(portalObject);
        }
    }
}
