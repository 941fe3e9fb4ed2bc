/*
 * Maps backup paths and methods onto Backups, and wraps what comes back in a result code with
 * optional data. A missing backup is reported by a code in the body and not by a Refusal.
 */
namespace Thornkeep.Server;

/// <summary>The paths under /backup, keyed by the sign-in id.</summary>
internal sealed class BackupApi(Backups backups)
{
    private static readonly ServerResponse NoBackup = ServerResponse.Json(new { result_code = "4004" });

    /// <summary>
    /// The first matching arm wins, so each POST arm must stay above the arm of the same shape that
    /// takes other methods.
    /// </summary>
    public ServerResponse Handle(ServerRequest request, string[] path) => path switch
    {
        [var owner] when request.IsPost => Store(owner, request),
        [var owner] => backups.ContentOf(owner) is { } content ? Success(new { content, saved_at = backups.SavedAt(owner) }) : NoBackup,
        [var owner, "save"] => backups.SavedAt(owner) is { } time ? Success(new { saved_at = time }) : NoBackup,
        [var owner, "load"] when request.IsPost => backups.StampLoad(owner) ? Success(null) : NoBackup,
        [var owner, "load"] => Success(new { cooltime = backups.CooldownOf(owner) }),
        _ => throw Refusal.NoSuchPath(),
    };

    private ServerResponse Store(string owner, ServerRequest request)
    {
        // The caller's saved_at is kept as sent, whereas Upload stamps the server's clock.
        backups.Store(owner, request.FormField("content"), request.FormField("saved_at"));
        return Success(null);
    }

    private static ServerResponse Success(object? data) => ServerResponse.Json(new { result_code = "2000", result = new { data } });
}
