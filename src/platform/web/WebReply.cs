using System.Text;
using System.Text.Json;

namespace Thornkeep.Platform;

/// <summary>What came back from a web request. Redirects are not followed.</summary>
public sealed record WebReply(int Status, byte[] Body)
{
    /// <summary>The pseudo-header that carries the status line, such as "HTTP/1.1 200 OK".</summary>
    public const string StatusHeader = "STATUS";

    /// <summary>Why no answer arrived; null when the server answered, whatever its status.</summary>
    public string? Error { get; private init; }

    public IReadOnlyDictionary<string, string> Headers { get; init; } =
        new Dictionary<string, string> { [StatusHeader] = $"HTTP/1.1 {Status}" };

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The <see cref="Error"/>, or the status line of a 4xx or 5xx answer; null when all went well.</summary>
    public string? Failure => Error ?? (Status >= 400 ? Headers.GetValueOrDefault(StatusHeader, $"{Status}") : null);

    public static WebReply Failed(string error) => new(0, []) { Error = error };

    /// <summary>The body as a JSON object, or null when it is anything else.</summary>
    public JsonElement? AsJsonObject()
    {
        try
        {
            var root = JsonElement.Parse(Text.TrimStart('\uFEFF'));
            return root.ValueKind == JsonValueKind.Object ? root : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
