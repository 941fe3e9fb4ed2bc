namespace Thornkeep.Game;

/// <summary>The zone about something that can be used: while the druid stands in it, the shared bubble offers that use.</summary>
public class UIInteractionObject : Component
{
    /// <summary>Where the bubble stands, if not on the zone itself.</summary>
    public SceneObject? interactionUIPosObject { get; set; }

    /// <summary>What the bubble's button does. Without it no bubble shows.</summary>
    public Action? interactionEvent { get; set; }

    public Action? interactionEnterEvent { get; set; }

    public Action? interactionExitEvent { get; set; }

    public InteractionType interactionType { get; init; }

    /// <summary>Shown in the bubble in place of its type's picture.</summary>
    public string? Picture { get; init; }

    public bool isSound { get; init; } = true;

    /// <summary>The key of a line that unrolls below the zone.</summary>
    public string? Description { get; init; }

    public bool isDescription => Description is not null;

    /// <summary>Gets the triggers "show" and "hide".</summary>
    public Animator? anim { get; set; }

    private SceneObject BubblePlace => interactionUIPosObject ?? Owner;

    /// <summary>The stage book's bubble must stay, to be pointed at. Those passed on the way to it close as ever.</summary>
    private bool IsKeptForTutorial => Profile.IsTutorialAt("open_stage") && TutorialManager.Instance?.Target == Owner.Parent;

    /// <summary>Builds the zone's object, with the bubble's tip so high above its centre.</summary>
    public SceneObject Around(float radius, float bubbleHeight = 1.2f) =>
        new("Zone") { Zones.Circle(radius), this, (interactionUIPosObject = new SceneObject("Bubble").At(0, bubbleHeight)) };

    /// <summary>Hides the shared bubble, unless a neighbouring zone has taken it over.</summary>
    public void Hide()
    {
        if (interactionEvent is not null && InteractionUI.Instance is { isShow: true } bubble && bubble.interactionObject == BubblePlace)
        {
            bubble.Hide();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsDruid())
        {
            return;
        }

        if (interactionEvent is not null && InteractionUI.Instance is { } bubble)
        {
            bubble.Init(interactionType, BubblePlace, interactionEvent, isSound, Picture);
            bubble.Show();
        }

        interactionEnterEvent?.Invoke();
        anim?.SetTrigger("show");
        if (Description is not null && InteractionInfoUI.Instance is { } info)
        {
            info.SetTarget(Owner);
            info.SetText(Description);
            info.Show();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.IsDruid() || IsKeptForTutorial)
        {
            return;
        }

        Hide();
        interactionExitEvent?.Invoke();
        anim?.SetTrigger("hide");
        if (isDescription)
        {
            InteractionInfoUI.Instance?.Hide();
        }
    }
}

/// <summary>Marks a zone that gives a reward.</summary>
public class RewardInteractionObject : Component;
