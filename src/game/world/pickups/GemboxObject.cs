/*
 * Offers a box whose 10 diamonds are paid when the rewarded video calls back. OnAttach ties the
 * zone to OnOpenGemBox, which passes Open to the advert as its callback. Open marks the box as
 * taken, shuts its zone and leaves payment and removal to GemFinds.Take.
 */
using Quillan.Event;

namespace Thornkeep.Game;

/// <summary>A box of diamonds that a rewarded video opens.</summary>
public class GemboxObject : Component
{
    private const int Diamonds = 10;

    private readonly SpriteRenderer look = new("gem-box");
    private readonly UIInteractionObject zone = new() { interactionType = InteractionType.GemBox };

    public static Template Template { get; } = new("GemBox", () => new SceneObject { new GemboxObject() }.OnLayer(Layer.Gem));

    /// <summary>A box with a number above 0 never comes back once opened.</summary>
    public int gemNumber { get; set; }

    public bool isGet { get; private set; }

    public CircleCollider collider { get; } = new(0.35f);

    public static void OnInteractionEnter() => InteractionUI.Instance?.SetAds();

    public void OnOpenGemBox()
    {
        if (!isGet)
        {
            MyHelper.Instance.ShowRewardAds("openbox", Open);
        }
    }

    protected override void OnAttach()
    {
        (zone.interactionEvent, zone.interactionEnterEvent) = (OnOpenGemBox, OnInteractionEnter);
        Owner.Add(look);
        Owner.Add(collider);
        Owner.Add(zone.Around(1.1f, bubbleHeight: 0.8f));
    }

    protected override void Start() => GemFinds.RemoveIfTaken(Owner, gemNumber);

    private void Open()
    {
        // Checked again here because isGet stays false while an advert runs, so a second request
        // could call back after the first has paid.
        if (isGet)
        {
            return;
        }

        (isGet, collider.Enabled, look.Sprite) = (true, false, Sprite.Named("gem-box-open"));
        // The opened box stays in the scene while it fades, so its zone is put away now.
        zone.Hide();
        zone.Owner.SetActive(false);
        Owner.Add(new QuillanTracker()).triggerSeeAdsReward();
        GemFinds.Take(Owner, gemNumber, Diamonds, DiamondReason.GemBox, look);
    }
}
