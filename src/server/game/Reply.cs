namespace Thornkeep.Server;

/// <summary>The answer to a game request: 1 for success, 0 for a refusal, and a few codes of the request's own.</summary>
internal sealed record Reply(int Code, object Data, string Message)
{
    private static readonly object Nothing = Array.Empty<object>();

    public static Reply Ok(object? data = null) => new(1, data ?? Nothing, "");

    public static Reply Refused(string reason) => new(0, Nothing, reason);

    public ServerResponse ToResponse(int status = StatusCodes.Status200OK) =>
        ServerResponse.Json(new { code = Code, data = Data, msg = Message }, status);
}
