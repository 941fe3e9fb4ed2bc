/*
 * Builds a portal with two zones about it. When the druid enters the outer circle, of radius 3, an
 * unfound landmark is recorded in the profile and its fog on the map is opened. Stepping into the
 * inner zone, of 1.5, runs OnOpen and leaving it runs OnClose, while using it expands the map. The
 * opening is shown by the animator, by a door skeleton or by both.
 */
namespace Thornkeep.Game;

/// <summary>A ring of stones that wakes when the druid comes near. Once found, it can be warped to from the map.</summary>
public class PortalObject(int landMarkID, MoneyMaterial moneyMaterial) : Component
{
    private const float OpenTime = 0.5f, DoorOpenTime = 3;
    private const float FindRadius = 3;

    private Routine? doorRoutine;

    /// <summary>Where a warp puts the druid, if not on the portal itself.</summary>
    public SceneObject? targetPosObject { get; init; }

    /// <summary>Takes the triggers "open" and "close".</summary>
    public Animator? anim { get; init; }

    /// <summary>A door with the clips "on", "onenidle" and "off".</summary>
    public Skeleton? doorSke { get; init; }

    public bool IsFound => Profile.IsFindLandmark(landMarkID);

    public static SceneObject Create(int landMarkID, MoneyMaterial price, string picture = "portal-ring")
    {
        var (mouth, animator) = PortalMouth.Create(new Vector2(0.66f, 0.86f), OpenTime, sortOffset: 1);
        // The arrival point lies 2.2 below the portal, beyond the inner zone's 1.5 but within the
        // outer circle.
        var portal = new PortalObject(landMarkID, price) { targetPosObject = new SceneObject("Arrival").At(0, -2.2f), anim = animator };
        var zone = new UIInteractionObject
        {
            interactionType = InteractionType.In,
            interactionEvent = OnShowMap,
            interactionEnterEvent = portal.OnOpen,
            interactionExitEvent = portal.OnClose,
        };
        return new SceneObject("Portal")
        {
            new SpriteRenderer(picture),
            Zones.Circle(FindRadius),
            portal.anim,
            portal,
            mouth,
            portal.targetPosObject,
            zone.Around(1.5f, bubbleHeight: 1.6f),
            Zones.Obstacle(2.2f, 0.5f).At(0, 0.3f),
        }.OnLayer(Layer.AnimalField);
    }

    public static void OnShowMap() => MinimapUI.Instance?.OnExpendMap();

    public int GetLandMarkID() => landMarkID;

    public MoneyMaterial GetMoneyMaterial() => moneyMaterial;

    public Vector2 GetTargetPos() => targetPosObject?.Position ?? Position;

    public void OnOpen()
    {
        // A routine still waiting from an earlier entry would otherwise start "onenidle" in the
        // middle of the new opening.
        doorRoutine?.Stop();
        doorRoutine = doorSke is null ? null : StartRoutine(OpenDoor(doorSke));
        Trigger("open");
        MinimapUI.Instance?.ActivePortals(true);
        SoundManager.Instance.Play(Sounds.PortalOpen);
    }

    public void OnClose()
    {
        // Stopped before "off" plays, or after a visit shorter than DoorOpenTime the waiting
        // routine would put "onenidle" over it.
        doorRoutine?.Stop();
        if (doorSke is null)
        {
            Trigger("close");
        }

        doorSke?.Play("off", loop: false);
        MinimapUI.Instance?.ActivePortals(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The profile is the only record of the find, so a portal found in an earlier visit does
        // nothing here.
        if (other.IsDruid() && !IsFound)
        {
            Profile.SetLandmark(landMarkID);
            MinimapUI.Instance?.OpenPortalFog(this);
        }
    }

    private static IEnumerator<Wait> OpenDoor(Skeleton door)
    {
        door.Play("on", loop: false);
        yield return Wait.Seconds(DoorOpenTime);
        door.Play("onenidle", loop: true);
    }

    private void Trigger(string name)
    {
        // Both triggers are cleared so that one left pending by a quick step in and out cannot act
        // after the new one.
        anim?.ResetTrigger("open");
        anim?.ResetTrigger("close");
        anim?.SetTrigger(name);
    }
}
