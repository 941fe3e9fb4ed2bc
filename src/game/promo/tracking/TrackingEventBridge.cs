using Quillan.Http;
using static Quillan.Http.QuillanHttpConfig;

namespace Quillan.Event;

/// <summary>Hands the game's reports to handlers that outlive the scene they were made in.</summary>
public sealed class TrackingEventBridge : Component
{
    private ITrackingEventListener[] handlers = [];

    public static void triggerTrackingEvent(QuillanTracker tracker)
    {
        if (Statics.Get<TrackingEventBridge>()?.handlers is not [var purchases, var adverts]) return;

        switch (tracker.type)
        {
            case TrackerEventType.IN_APP_PURCHASE: purchases.onTriggerTrackingEvent(tracker.inappCode); break;
            case TrackerEventType.SEE_ADS_INTERSTITIAL: adverts.onTriggerTrackingEvent("i"); break;
            case TrackerEventType.SEE_ADS_REWARD: adverts.onTriggerTrackingEvent("r"); break;
        }
    }

    protected override void OnCreate()
    {
        handlers = [Owner.Add(new InAppPurchaseTrackingEventHandler()), Owner.Add(new WatchAdsTrackingEventHandler())];
        Statics.Set(this);
    }
}

/// <summary>Sends one kind of report.</summary>
public interface ITrackingEventListener
{
    void onTriggerTrackingEvent<T>(T argument);
}

/// <summary>A request component whose events carry the install id, and whose answers nobody reads.</summary>
public abstract class EventSender : HttpsClient
{
    /// <summary>The address of an event, or the empty text while the installation has no id.</summary>
    protected static string EventUrl(string eventName, params object[] segments)
    {
        if (UUIDLoader.hasUUID()) return InstallUrl(segments);
        Logger.error($"Can NOT send {eventName} event. UUID is NOT exist.");
        return "";
    }

    protected void SendEvent(string url)
    {
        if (url.Length > 0) sendGETRequest(url, isResponseJson: false);
    }
}

/// <summary>Reports a purchase by its product code.</summary>
public sealed class InAppPurchaseTrackingEventHandler : EventSender, ITrackingEventListener
{
    public void onTriggerTrackingEvent<T>(T code) => SendEvent(EventUrl("in-app purchase", REQ_RESOURCE_PAYMENT, $"{code}"));
}

/// <summary>Reports a watched advert: "i" for an interstitial, "r" for a rewarded one.</summary>
public sealed class WatchAdsTrackingEventHandler : EventSender, ITrackingEventListener
{
    public void onTriggerTrackingEvent<T>(T adType) => SendEvent(EventUrl("watchAds", REQ_RESOURCE_AD, $"{adType}"));
}
