/*
 * Describes a request for an IWeb to send: Get, Post and Form build one, Form by way of Post, and
 * WithHeader derives another.
 */
using System.Text;

namespace Thornkeep.Platform;

/// <summary>One HTTP request.</summary>
public sealed record WebCall(HttpMethod Method, string Url, byte[] Body, IReadOnlyDictionary<string, string> Headers)
{
    public const string ContentType = "Content-Type";

    public static WebCall Get(string url) => new(HttpMethod.Get, url, [], new Dictionary<string, string>());

    public static WebCall Post(string url, string body, string contentType) =>
        new(HttpMethod.Post, url, Encoding.UTF8.GetBytes(body), new Dictionary<string, string> { [ContentType] = contentType });

    /// <summary>
    /// Escaping keeps an &amp; or = within a field from splitting it: ("a", "x&amp;y") gives
    /// a=x%26y.
    /// </summary>
    public static WebCall Form(string url, params (string Name, string Value)[] fields) => Post(
        url,
        string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}")),
        "application/x-www-form-urlencoded");

    /// <summary>
    /// Copies the headers, so the earlier call keeps its own.
    /// </summary>
    public WebCall WithHeader(string name, string value) =>
        this with { Headers = new Dictionary<string, string>(Headers) { [name] = value } };
}
