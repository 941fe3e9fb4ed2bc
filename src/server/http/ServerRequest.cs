using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Thornkeep.Server;

/// <summary>One HTTP request, however it arrived.</summary>
public sealed record ServerRequest(string Method, Uri Url, string? Clearance, byte[] Body)
{
    /// <summary>The "HOSTKEY" header, which only the host platform knows.</summary>
    public string? HostKey { get; init; }

    internal bool IsPost => HttpMethods.IsPost(Method);

    /// <summary>The scheme, host and port that the caller reached the server by.</summary>
    internal string Origin => Url.GetLeftPart(UriPartial.Authority);

    /// <summary>The decoded parts of the path; empty ones are dropped.</summary>
    internal string[] Segments => [.. Url.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString)];

    internal string? QueryField(string name) => Field(Url.Query, name);

    internal string FormField(string name) => Field(Encoding.UTF8.GetString(Body), name) ?? throw Refusal.MissingField(name);

    private static string? Field(string pairs, string name) => QueryHelpers.ParseQuery(pairs).GetValueOrDefault(name).FirstOrDefault();
}
