using System.Text.Encodings.Web;
using System.Text.Json;

namespace Thornkeep.Server;

/// <summary>One HTTP answer, however it leaves.</summary>
public sealed record ServerResponse(int Status, string ContentType, byte[] Body)
{
    // Replies are never embedded in a page, so names and backups may stay readable.
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    internal static ServerResponse Json(object body, int status = StatusCodes.Status200OK) =>
        new(status, "application/json;charset=utf-8", JsonSerializer.SerializeToUtf8Bytes(body, Readable));
}
