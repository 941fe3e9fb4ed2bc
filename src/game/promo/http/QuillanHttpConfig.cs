/*
 * Gathers the separators, paths, resource words and reply keys that the HTTP classes build
 * requests from and read replies by, so both sides of the protocol are spelled in one place.
 * HttpsClient joins HOST, a path and further segments into an address, and Parameter adds the
 * query. The words are constants, while HOST is worked out from the registered Endpoints at each
 * read.
 */
namespace Quillan.Http;

/// <summary>The words of the promotion backend's protocol.</summary>
public static class QuillanHttpConfig
{
    public const string SLASH = "/";
    public const string QUERY_STRING = "?";
    public const string EQUAL = "=";
    public const string COMMA = ",";
    public const string AND = "&";
    /// <summary>
    /// Paths start with a slash because resolve puts them straight after HOST. The resource words
    /// below have none, as addResource adds it.
    /// </summary>
    public const string GET_REQ_LOG = "/v3/l";
    public const string GET_REQ_V3 = "/v3";

    public const string REQ_RESOURCE_LOG = "l";
    /// <summary>
    /// Several words share a value, such as "i" here, for an install and for an image. They are
    /// separate constants, so changing one leaves the others as they are.
    /// </summary>
    public const string REQ_RESOURCE_IDENTIFIER = "i";
    public const string REQ_RESOURCE_REFERRER = "r";
    public const string REQ_RESOURCE_INSTALL = "i";
    public const string REQ_RESOURCE_ACCESS = "a";
    public const string REQ_RESOURCE_AD = "ad";
    public const string REQ_RESOURCE_CLICK = "c";
    public const string REQ_RESOURCE_EXPOSE = "e";
    public const string REQ_RESOURCE_PRICE = "p";
    public const string REQ_RESOURCE_PAYMENT = "p";
    public const string REQ_RESOURCE_ID = "rid";
    public const string REQ_RESOURCE_PROMOTION_TYPE_IMAGE = "i";
    public const string REQ_RESOURCE_PROMOTION_TYPE_SLIDE = "s";
    public const string REQ_RESOURCE_PROMOTION_TYPE_VIDEO = "v";
    public const string REQ_RESOURCE_PROMOTION_TYPE_PLAYABLE = "p";
    public const string REQ_RESOURCE_PROMOTION_TYPE_BADGE = "b";
    /// <summary>
    /// PrivacyPopup has its own constant with this text, for the reply's key and the cached file,
    /// so a change here does not reach it.
    /// </summary>
    public const string REQ_RESOURCE_PRIVACY_POLICY = "privacyPolicy";

    public const string RES_STATUS = "STATUS";
    public const string RES_LOCATION = "Location";
    public const string RES_PARAM_BADGE_POOL = "badgePool";
    /// <summary>
    /// Used in requests too: TextLoader sends this key, the country code and the version as query
    /// parameters.
    /// </summary>
    public const string RES_PARAM_GAME_ID = "gameId";
    public const string RES_PARAM_ICON_URL = "iconUrl";
    public const string RES_PARAM_STORE_URL = "storeUrl";
    public const string RES_PARAM_CROSSPROMOTION_DATA = "cp";
    public const string RES_PARAM_CROSSPROMOTION_TYPE = "type";
    public const string RES_PARAM_RESOURCE_URL = "resourceUrls";
    public const string RES_PARAM_INTERSTITIAL_INTERVAL = "interstitialInterval";
    public const string RES_PARAM_EXTRA_DATA = "extraData";
    public const string RES_PARAM_RID = "rid";
    public const string RES_PARAM_COUNTRY_CODE = "cc";
    public const string RES_PARAM_PRIVACY_POLICY_VERSION = "version";

    /// <summary>The backend's origin. Plain HTTP is for this machine only: elsewhere it gives no origin, and every request fails.</summary>
    public static string HOST =>
        App.Current.Services.Get<Endpoints>().Promotion is var origin && Uri.TryCreate(origin, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback)
            ? origin
            : "";
}
