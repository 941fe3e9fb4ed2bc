using Quillan.Event;

namespace Quillan;

/// <summary>What the buttons of the promotion's window do.</summary>
public sealed class CrossPromotionUIEventHandler(CrossPromotion crossPromotion) : Component
{
    private readonly ClickTracker clickTracker = new();

    public void onHide() => crossPromotion.hide();

    public void onImageTypeClick() => OpenStore(PromotionType.IMAGE);

    public void onSlideTypeClick() => OpenStore(PromotionType.SLIDE);

    protected override void OnAttach() => Owner.Add(clickTracker);

    private void OpenStore(PromotionType type)
    {
        Util.goMarket(PromotionData.crossPromotionData.storeUrl);
        clickTracker.trigger(type, PromotionData.crossPromotionData.gameId);
    }
}
