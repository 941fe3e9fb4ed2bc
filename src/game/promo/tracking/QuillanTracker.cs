namespace Quillan.Event;

/// <summary>What the game can report.</summary>
public enum TrackerEventType { IN_APP_PURCHASE, SEE_ADS_INTERSTITIAL, SEE_ADS_REWARD }

/// <summary>Reports a purchase or a watched advert. Before the installation has its id, a report is lost.</summary>
public sealed class QuillanTracker : Component
{
    public TrackerEventType type { get; set; }

    /// <summary>The product code of a purchase.</summary>
    public string inappCode { get; set; } = "";

    public void triggerInAppPurchase(string inappCode)
    {
        this.inappCode = inappCode;
        TriggerAs(TrackerEventType.IN_APP_PURCHASE);
    }

    public void triggerSeeAdsReward() => TriggerAs(TrackerEventType.SEE_ADS_REWARD);

    public void triggerSeeAdsInterstitial() => TriggerAs(TrackerEventType.SEE_ADS_INTERSTITIAL);

    public void trigger()
    {
        if (UUIDLoader.hasUUID()) TrackingEventBridge.triggerTrackingEvent(this);
        else Logger.warning("Can NOT trigger Event. UUID is NOT exist");
    }

    private void TriggerAs(TrackerEventType eventType)
    {
        type = eventType;
        trigger();
    }
}
