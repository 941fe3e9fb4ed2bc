using Quillan.Http;

namespace Quillan;

/// <summary>Forwards the text that says where an installation came from.</summary>
public sealed class AndroidReferrerRequester : HttpsClient
{
    private string message = "";

    public event Action? onMessageReceive;

    /// <summary>The way in for a store's install-referrer plug-in.</summary>
    public void onNativeMessageReceive(string message)
    {
        this.message = message;
        onMessageReceive?.Invoke();
    }

    public void request() => sendGETRequest(
        new Parameter(InstallUrl(QuillanHttpConfig.REQ_RESOURCE_REFERRER)).addParamater("referrer", Uri.EscapeDataString(message)).getUrl(),
        isResponseJson: false);
}
