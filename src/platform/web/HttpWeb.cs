/*
 * Runs each call as a thread-pool task that the caller polls. Send starts Exchange, which checks
 * the address, builds the request and turns the buffered response into a WebReply; Transfer maps
 * the task's state to a reply, so an exception in Exchange becomes a failed reply. The calls share
 * one client, which must outlive them.
 */
namespace Thornkeep.Platform;

/// <summary>Web requests over real HTTP, on the thread pool.</summary>
public sealed class HttpWeb : IWeb, IDisposable
{
    private const int MaxReplyBytes = 32 * 1024 * 1024;

    // A server that never answers must not leave a blocking panel up for good.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = false })
    {
        Timeout = Patience,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    public IWebTransfer Send(WebCall call) => new Transfer(Task.Run(() => Exchange(call)));

    public void Dispose() => client.Dispose();

    private async Task<WebReply> Exchange(WebCall call)
    {
        if (!Web.IsWebAddress(call.Url)) return WebReply.Failed("The address is not an http or https one.");

        using var request = new HttpRequestMessage(call.Method, call.Url);
        if (call.Method == HttpMethod.Post) request.Content = new ByteArrayContent(call.Body);
        foreach (var (name, value) in call.Headers)
        {
            // Request headers refuse a content header such as Content-Type, which then goes on the
            // body; a GET has no body here, so there it is dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value)) request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        using var response = await client.SendAsync(request);
        var headers = response.Headers
            .ToDictionary(pair => pair.Key, pair => string.Join(',', pair.Value), StringComparer.OrdinalIgnoreCase);
        headers[WebReply.StatusHeader] = $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}";
        return new WebReply((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync()) { Headers = headers };
    }

    private sealed class Transfer(Task<WebReply> exchange) : IWebTransfer
    {
        /// <summary>
        /// A timeout throws an OperationCanceledException, which ends the task as Canceled, not
        /// Faulted. Null means it is still running.
        /// </summary>
        public WebReply? Reply => exchange.Status switch
        {
            TaskStatus.RanToCompletion => exchange.Result,
            TaskStatus.Canceled => WebReply.Failed("The request timed out."),
            TaskStatus.Faulted => WebReply.Failed(exchange.Exception!.GetBaseException().Message),
            _ => null,
        };
    }
}
