using System.Text.Json;
using Quillan.Badge;
using static Quillan.Http.QuillanHttpConfig;

namespace Quillan;

/// <summary>The forms that a promotion takes.</summary>
public enum PromotionType { IMAGE, SLIDE, VIDEO, PLAYABLE, BADGE }

/// <summary>The advertisement for another game that the backend chose; <c>rId</c> names its campaign.</summary>
public sealed record CrossPromotionData(int gameId, PromotionType type, string[] resourceUrl, string storeUrl, int rId)
{
    public static readonly CrossPromotionData None = new(Constants.VALUE_INT_NULL, PromotionType.IMAGE, [], "", 0);
}

/// <summary>What the access answer delivered, for the rest of the run.</summary>
public static class PromotionData
{
    public static BadgeData[] badgePool
    {
        get => Held.BadgePool;
        set => Held.BadgePool = value;
    }

    public static CrossPromotionData crossPromotionData => Held.Promotion;

    public static JsonElement? extraData => Held.Extra;

    private static State Held => Statics.Shared<State>();

    public static bool isPromotionDataNull() => crossPromotionData.gameId == Constants.VALUE_INT_NULL;

    public static bool isBadgePoolNull() => badgePool.Length == 0;

    public static PromotionType getType(string? text) => text == "slide" ? PromotionType.SLIDE : PromotionType.IMAGE;

    /// <summary>Stores each sound part of an access answer, and tells whether all were sound.</summary>
    public static bool setData(JsonElement json)
    {
        var isSound = true;
        Read(RES_PARAM_BADGE_POOL, pool => badgePool = pool.Items().Any() ? [.. pool.Items().Select(ReadBadge)] : badgePool);
        Held.Promotion = CrossPromotionData.None;
        Read(RES_PARAM_CROSSPROMOTION_DATA, promotion => Held.Promotion = ReadPromotion(promotion));
        Read(RES_PARAM_INTERSTITIAL_INTERVAL, seconds => CrossPromotion.instance?.interstitial.Interval = seconds.AsInt());
        Read(RES_PARAM_EXTRA_DATA, extra => Held.Extra = extra);
        return isSound;

        void Read(string key, Action<JsonElement> store)
        {
            try
            {
                if (json.Optional(key) is { } part) store(part);
            }
            catch (JsonException error)
            {
                Logger.error($"Bad \"{key}\" in the access answer : {error.Message}");
                isSound = false;
            }
        }
    }

    private static BadgeData ReadBadge(JsonElement badge) =>
        new(badge.Int(RES_PARAM_GAME_ID), badge.Text(RES_PARAM_ICON_URL), badge.Text(RES_PARAM_STORE_URL));

    private static CrossPromotionData ReadPromotion(JsonElement promotion) => new(
        promotion.Int(RES_PARAM_GAME_ID),
        getType(promotion.Text(RES_PARAM_CROSSPROMOTION_TYPE)),
        [.. promotion.Member(RES_PARAM_RESOURCE_URL).Items().Select(url => url.AsText())],
        promotion.Text(RES_PARAM_STORE_URL),
        promotion.Int(RES_PARAM_RID));

    private sealed class State
    {
        public BadgeData[] BadgePool { get; set; } = [];

        public CrossPromotionData Promotion { get; set; } = CrossPromotionData.None;

        public JsonElement? Extra { get; set; }
    }
}
