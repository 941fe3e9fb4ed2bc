namespace Thornkeep.Platform;

/// <summary>Sends web requests in the background. Nothing is thrown: a failure is a reply with an <see cref="WebReply.Error"/>.</summary>
public interface IWeb
{
    IWebTransfer Send(WebCall call);
}

/// <summary>A request on its way, polled from the main thread.</summary>
public interface IWebTransfer
{
    /// <summary>Null until the transfer is over.</summary>
    WebReply? Reply { get; }
}

/// <summary>Web requests as routines use them.</summary>
public static class Web
{
    /// <summary>Sends the call at once and hands its reply to <paramref name="onReply"/> on a later frame, at any time scale.</summary>
    public static IEnumerator<Wait> Fetch(WebCall call, Action<WebReply> onReply)
    {
        var transfer = App.Current.Services.Get<IWeb>().Send(call);
        WebReply? reply;
        do yield return Wait.Frame;
        while ((reply = transfer.Reply) is null);

        onReply(reply);
    }

    /// <summary>Whether a text is a whole http or https address, and so safe to fetch or hand to a browser.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
