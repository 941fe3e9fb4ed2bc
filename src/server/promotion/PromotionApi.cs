/*
 * Serves a sample promotion and keeps a record of installs and their events. Handle picks the
 * answer by the shape of the path: fixed content needs no install id, while paths under "l" carry
 * one, except the one that creates it. Every id passes through Known, which checks it and makes
 * sure its row exists before anything is counted or updated. Events are then tallied in
 * promotion_events by Count.
 */
using System.Text;

namespace Thornkeep.Server;

/// <summary>The promotion backend under /v3: the privacy text, installs, one sample promotion, and a count of tracked events.</summary>
internal sealed class PromotionApi(Database database, Random random)
{
    /// <summary>
    /// A request with version=1 gets an empty text, and any other value or none gets the full one.
    /// Raise it when privacy.txt changes, or games holding the old version are not sent the new
    /// text.
    /// </summary>
    private const int PolicyVersion = 1;
    private const int SampleGameId = 1;
    private const int SampleCampaign = 1;
    private const int InterstitialSeconds = 180;

    /// <summary>
    /// Built once and shared by all answers that only confirm, since it holds nothing about the
    /// request.
    /// </summary>
    private static readonly ServerResponse Noted = ServerResponse.Json(new { success = true });

    /// <summary>
    /// Arms are tried in order and must match in length. The "i" arm has to stay above the "e" or
    /// "c" one, which has six parts too and would otherwise take "i" for an install id. From
    /// l/x/id/e/4/2, path[3..] keeps e, 4 and 2.
    /// </summary>
    public ServerResponse Handle(ServerRequest request, string[] path) => path switch
    {
        ["privacyPolicy"] => Privacy(request),
        ["pictures", var name] => new ServerResponse(StatusCodes.Status200OK, "image/png", SamplePictures.Png(name)),
        ["store"] =>
            new ServerResponse(StatusCodes.Status200OK, "text/html;charset=utf-8", Encoding.UTF8.GetBytes(Embedded.Text("store.html"))),
        ["l", _, "i", _, _, _] => Install(),
        ["l", _, var uuid, "a"] => Access(Known(uuid), request.Origin),
        ["l", _, var uuid, "r"] => Referrer(Known(uuid), request.QueryField("referrer")),
        ["l", _, var uuid, "e" or "c", _, _] => Count(Known(uuid), path[3..]),
        ["l", _, var uuid, "p" or "ad", _] => Count(Known(uuid), path[3..]),
        _ => throw Refusal.NoSuchPath(),
    };

    // "accepted" asks the game to show its consent screen.
    private static ServerResponse Privacy(ServerRequest request) => ServerResponse.Json(new
    {
        success = true,
        accepted = true,
        version = PolicyVersion,
        privacyPolicy = request.QueryField("version") == $"{PolicyVersion}" ? "" : Embedded.Text("privacy.txt").TrimEnd(),
    });

    /// <summary>
    /// Guid needs exactly 16 bytes. Known stores the new id before the game learns it.
    /// </summary>
    private ServerResponse Install()
    {
        var bytes = new byte[16];
        random.NextBytes(bytes);
        return ServerResponse.Json(new { uuid = Known(new Guid(bytes).ToString()) });
    }

    /// <summary>
    /// Counts the visit as event "a", then builds the links on the origin that the caller used, so
    /// they lead back to this server by the same address.
    /// </summary>
    private ServerResponse Access(string uuid, string origin)
    {
        Count(uuid, ["a"]);
        var storeUrl = $"{origin}/v3/store";
        return ServerResponse.Json(new
        {
            badgePool = new[] { new { gameId = SampleGameId, iconUrl = $"{origin}/v3/pictures/{SamplePictures.Icon}", storeUrl } },
            cp = new
            {
                gameId = SampleGameId,
                type = "image",
                resourceUrls = new[] { $"{origin}/v3/pictures/{SamplePictures.Poster}" },
                storeUrl,
                rid = SampleCampaign,
            },
            interstitialInterval = InterstitialSeconds,
            extraData = new { sample = true },
        });
    }

    /// <summary>
    /// Known has already run when this is called, so the UPDATE has a row to change. A missing
    /// referrer throws before the statement runs.
    /// </summary>
    private ServerResponse Referrer(string uuid, string? referrer)
    {
        database.Execute($"UPDATE installs SET referrer = {referrer ?? throw Refusal.MissingField("referrer")} WHERE uuid = {uuid}");
        return Noted;
    }

    /// <summary>
    /// The parts are joined into one key, such as "e/4/2". The first event stores 1 and a repeat
    /// adds 1, so three of them leave 3.
    /// </summary>
    private ServerResponse Count(string uuid, string[] eventPath)
    {
        database.Execute(
            $"INSERT INTO promotion_events VALUES ({uuid}, {string.Join('/', eventPath)}, 1) ON CONFLICT DO UPDATE SET times = times + 1");
        return Noted;
    }

    // A game keeps its id for good, so one that outlived this database is taken back in.
    private string Known(string uuid)
    {
        // Refuses text that is no GUID with a 404, before it can become a row. For an id already
        // stored, the insert does nothing and its referrer stays.
        if (!Guid.TryParse(uuid, out _)) throw new Refusal("That is not an install id.", StatusCodes.Status404NotFound);
        database.Execute($"INSERT OR IGNORE INTO installs (uuid) VALUES ({uuid})");
        return uuid;
    }
}
