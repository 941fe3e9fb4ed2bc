/*
 * Sends GET requests for plain replies, JSON objects or PNG pictures, and turns each outcome into
 * a call of a virtual success or fail method. The public senders pass Send an address, a failure
 * action and a handler for the reply; Send checks the address, fetches in a routine and judges the
 * status. Subclasses override the virtual methods and call the base version to have the
 * onGETResponse or onTextureResponse callback told. The static helpers build addresses and read
 * replies.
 */
using System.Text.Json;
using static Quillan.Http.QuillanHttpConfig;

namespace Quillan.Http;

/// <summary>A component that sends GET requests to the promotion backend. A failure is reported once and never retried.</summary>
public class HttpsClient : Component
{
    public Action<bool>? onGETResponse { get; set; }

    public Action<bool>? onTextureResponse { get; set; }

    /// <summary>The address of the latest request.</summary>
    public string url { get; private set; } = "";

    /// <summary>
    /// With an empty HOST the result is a bare path, which Send refuses as not being a web address.
    /// </summary>
    public static string resolve(string path) => HOST + path;

    /// <summary>Appends a path segment as it is.</summary>
    public static void addResource<T>(ref string url, T value) => url += FormattableString.Invariant($"{SLASH}{value}");

    /// <summary>The text after the last slash, which names a download in the cache.</summary>
    public static string resourceIdOf(string url) => url[(url.LastIndexOf('/') + 1)..];

    /// <summary>
    /// A reply without the status header gives an empty string, which matches none of the status
    /// checks below, so Send reports it as a failure.
    /// </summary>
    public static string getStatusCode(WebReply response) => response.Headers.GetValueOrDefault(RES_STATUS, "");

    /// <summary>
    /// The code is searched for inside the whole status text, so "HTTP/1.1 200 OK" matches.
    /// </summary>
    public static bool isStatus200OK(WebReply response) => getStatusCode(response).Contains("200");

    public static bool isStatus301MovedPermanently(WebReply response) => getStatusCode(response).Contains("301");

    public static bool isStatus302MovedTemporarily(WebReply response) => getStatusCode(response).Contains("302");

    public static bool isRequestSuccess(WebReply response) => isStatus200OK(response);

    public static bool isRequestError(WebReply response) => response.Error is not null;

    public static string getLocation(WebReply response) => response.Headers.GetValueOrDefault(RES_LOCATION, "");

    /// <summary>
    /// Without a comma LastIndexOf gives -1, so the slice starts at 0 and the whole text comes
    /// back; "a,b" gives "b".
    /// </summary>
    public static string finalRedirectionUrlOf(string text) => text[(text.LastIndexOf(',') + 1)..];

    /// <summary>
    /// The body is looked at only when JSON is expected. A body that is not an object then ends in
    /// the fail method, although the status was a success.
    /// </summary>
    public void sendGETRequest(string url, bool isResponseJson) => Send(url, "GET", onGETResponseFail, reply =>
    {
        if (!isResponseJson) onGETResponseSuccess();
        else if (reply.AsJsonObject() is { } answer) onGETResponseSuccess(answer);
        else Fail("Https GET response FAIL : the body is not a JSON object", onGETResponseFail);
    });

    public void sendTextureRequest(string url) => Send(url, "Texture", onTextureResponseFail, reply =>
    {
        if (Texture.FromPng(reply.Body) is { } texture) onTextureResponseSuccess(texture);
        else Fail("Https Texture response FAIL : the body is not a picture", onTextureResponseFail);
    });

    protected virtual void onTextureResponseSuccess(Texture texture) => onTextureResponse?.Invoke(true);

    protected virtual void onTextureResponseFail() => onTextureResponse?.Invoke(false);

    protected virtual void onGETResponseSuccess() => onGETResponse?.Invoke(true);

    protected virtual void onGETResponseSuccess(JsonElement json) => onGETResponse?.Invoke(true);

    protected virtual void onGETResponseFail() => onGETResponse?.Invoke(false);

    /// <summary>An address under this game's part of the backend's log.</summary>
    protected static string LogUrl(params object[] segments)
    {
        var url = resolve(GET_REQ_LOG);
        // The game's id goes first: id 7 with the segment "a" gives HOST followed by "/v3/l/7/a".
        // Segments are not escaped here, so a caller escapes them itself, as InstallUrl does with
        // the installation's id.
        foreach (var segment in segments.Prepend(Config.GAME_ID)) addResource(ref url, segment);
        return url;
    }

    /// <summary>An address under this installation's part of the log.</summary>
    protected static string InstallUrl(params object[] segments) => LogUrl([Uri.EscapeDataString(UUIDLoader.tryGetUUID()), .. segments]);

    private void Send(string address, string what, Action onFailure, Action<WebReply> onSuccess)
    {
        url = address;
        // A refused address calls onFailure before Send returns, while other outcomes come from
        // the routine. Callers must therefore set their callbacks before they send.
        if (!Web.IsWebAddress(address))
        {
            Fail($"Https {what} request FAIL : not an allowed address : {address}", onFailure);
            return;
        }

        StartRoutine(Web.Fetch(WebCall.Get(address), reply =>
        {
            // A redirect counts as success, and its own body is used.
            if (isRequestError(reply)) Fail($"Https {what} request FAIL : {reply.Error}", onFailure);
            else if (isStatus200OK(reply) || isStatus301MovedPermanently(reply) || isStatus302MovedTemporarily(reply)) onSuccess(reply);
            else Fail($"Https {what} response FAIL {getStatusCode(reply)}", onFailure);
        }));
    }

    private static void Fail(string message, Action onFailure)
    {
        Logger.error(message);
        onFailure();
    }
}
