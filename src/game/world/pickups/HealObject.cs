using Quillan.Event;

namespace Thornkeep.Game;

/// <summary>A well that heals the whole party. Drinking from one puts every well of the map to rest.</summary>
public class HealObject : Component
{
    public const int RestSeconds = 300;

    private readonly SpriteRenderer healOpenRenderer = new("well");
    private readonly SceneObject healCloseObject = new SceneObject("Dry") { new SpriteRenderer("well-dry") }.Inactive();
    private readonly SceneObject effectObject = Sparkles().At(0, 0.65f);

    /// <summary>The well that started last. All of a map's wells act as one, so any will do.</summary>
    public static HealObject? instance => Statics.Get<HealObject>();

    public UIInteractionObject InteractionObject { get; } = new() { interactionType = InteractionType.Heal };

    /// <summary>An animated look, with the clips "on" and "off".</summary>
    public Skeleton? skeletonAnimation { get; init; }

    public bool IsReady => InteractionObject.Enabled;

    public static SceneObject Create() => new("Well") { new HealObject() };

    /// <summary>The glitter over a well that is ready.</summary>
    public static SceneObject Sparkles() => new("Sparkles")
    {
        new ParticleSystem("world-sparkle")
        {
            Rate = 5,
            Lifetime = (0.9f, 1.5f),
            Direction = (80, 100),
            Speed = (0.3f, 0.6f),
            Size = (0.12f, 0.24f),
            Spread = new Vector2(0.45f, 0.1f),
            StartColor = Color.Hex(0xd8fbff),
            FadeIn = 0.2f,
        },
    };

    /// <summary>Marks the bubble as an advert, and counts down on it while the wells rest.</summary>
    public static void OnInteractionEnter()
    {
        InteractionUI.Instance?.SetAds();
        if (Profile.HealCoolTime > Clock.Now)
        {
            InteractionUI.Instance?.SetGray();

            // Rounded up: in the last second a countdown of 0 would never lift the cover.
            InteractionUI.Instance?.SetCoolTime((int)Math.Ceiling((Profile.HealCoolTime - Clock.Now).TotalSeconds));
        }
    }

    public void OnHeal() => MyHelper.Instance.ShowRewardAds("heal", () =>
    {
        (Get<QuillanTracker>() ?? Owner.Add(new QuillanTracker())).triggerSeeAdsReward();
        Heal();
    });

    public virtual void Heal()
    {
        PlayerObject.Instance?.HealParty();

        // A heal paid in diamonds comes here through any well, not only the one whose bubble is up.
        InteractionUI.Instance?.Hide();
        SoundManager.Instance.Play(Sounds.Heal);
        SetAllReady(false);
        Profile.HealCoolTime = Clock.Now.AddSeconds(RestSeconds);
        MyHelper.Instance.WaitUnTimeScaleCallEvent(typeof(HealObject), "Rest", RestSeconds, () => SetAllReady(true));
    }

    /// <summary>A resting well's zone still raises its bubble, to show the countdown.</summary>
    public void ActiveHeal(bool isActive)
    {
        skeletonAnimation?.Play(isActive ? "on" : "off", loop: isActive);
        healOpenRenderer.Enabled = InteractionObject.Enabled = isActive;
        healCloseObject.SetActive(!isActive);
        effectObject.SetActive(isActive);
    }

    protected override void OnAttach()
    {
        (InteractionObject.interactionEvent, InteractionObject.interactionEnterEvent) = (OnHeal, OnInteractionEnter);
        Owner.Add(healOpenRenderer);
        Owner.AddRange([healCloseObject, effectObject, InteractionObject.Around(1.6f, bubbleHeight: 1.7f)]);
        Owner.Add(Zones.Obstacle(1.3f, 0.7f).At(0, 0.2f));
    }

    protected override void Start() => Statics.Set(this);

    private static void SetAllReady(bool isReady)
    {
        MinimapUI.Instance?.OnAllDrinkHeal(!isReady);
        foreach (var well in Scene.FindAll<HealObject>(includeInactive: true))
        {
            well.ActiveHeal(isReady);
        }
    }
}
