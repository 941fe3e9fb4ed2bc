namespace Thornkeep.Game;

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
