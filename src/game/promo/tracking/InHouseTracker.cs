using Quillan.Http;
using static Quillan.Http.QuillanHttpConfig;

namespace Quillan.Event;

/// <summary>Reports what happens to the framework's own promotions.</summary>
public abstract class InHouseTracker(string eventName, string eventLetter) : EventSender
{
    public static string getResourceOf(PromotionType type) => type switch
    {
        PromotionType.IMAGE => REQ_RESOURCE_PROMOTION_TYPE_IMAGE,
        PromotionType.SLIDE => REQ_RESOURCE_PROMOTION_TYPE_SLIDE,
        PromotionType.VIDEO => REQ_RESOURCE_PROMOTION_TYPE_VIDEO,
        PromotionType.PLAYABLE => REQ_RESOURCE_PROMOTION_TYPE_PLAYABLE,
        PromotionType.BADGE => REQ_RESOURCE_PROMOTION_TYPE_BADGE,
        _ => "",
    };

    /// <summary>Sends the event for the promoted game; a badge belongs to no campaign, so it names none.</summary>
    public void trigger(PromotionType type, int gameId)
    {
        var url = getUrl(type, gameId);
        SendEvent(type == PromotionType.BADGE ? url : addParamater(url));
    }

    private string getUrl(PromotionType type, int gameId) => EventUrl(eventName, eventLetter, getResourceOf(type), gameId);

    private static string addParamater(string url) =>
        url.Length == 0 ? url : new Parameter(url).addParamater(REQ_RESOURCE_ID, PromotionData.crossPromotionData.rId).getUrl();
}

/// <summary>Reports that a promotion was shown.</summary>
public sealed class ExposeTracker() : InHouseTracker("expose", REQ_RESOURCE_EXPOSE);

/// <summary>Reports that a promotion or a badge was tapped.</summary>
public sealed class ClickTracker() : InHouseTracker("click", REQ_RESOURCE_CLICK);
