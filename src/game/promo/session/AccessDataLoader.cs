using System.Text.Json;
using Quillan.Http;

namespace Quillan;

/// <summary>Sends the access request, whose answer fills <see cref="PromotionData"/>.</summary>
public sealed class AccessDataLoader : HttpsClient
{
    private Action<bool>? onReceiveAccess;

    /// <summary>The callback gets true only when a promotion was delivered.</summary>
    public void request(Action<bool> onReceiveAccess)
    {
        this.onReceiveAccess = onReceiveAccess;
        sendGETRequest(InstallUrl(QuillanHttpConfig.REQ_RESOURCE_ACCESS), isResponseJson: true);
    }

    protected override void onGETResponseSuccess(JsonElement json)
    {
        var isSound = PromotionData.setData(json);
        base.onGETResponseSuccess(json);
        onReceiveAccess?.Invoke(isSound && !PromotionData.isPromotionDataNull());
    }

    protected override void onGETResponseFail() => onReceiveAccess?.Invoke(false);
}
