using System.Text.Json;
using Quillan.Http;

namespace Quillan;

/// <summary>Gets this installation its id from the backend, once, and keeps it.</summary>
public sealed class UUIDLoader : HttpsClient
{
    public const string PREF_UUID = "quillanUUID";
    public const string VALUE_DEFAULT_ADVERTISING_ID = "00000000-0000-0000-0000-000000000000";

    /// <summary>The id in memory; empty until it is loaded.</summary>
    public static string uuid => Held.Uuid;

    public static bool isTrackingEnabled => Held.IsTrackingEnabled;

    public static string advertisingId => Held.AdvertisingId;

    private static State Held => Statics.Shared<State>();

    public static bool hasUUID() => Preferences.HasKey(PREF_UUID);

    public static void setUUID() => Held.Uuid = hasUUID() ? Preferences.GetString(PREF_UUID) : "";

    /// <summary>The stored id, loaded first since events may come before the session; empty when there is none.</summary>
    public static string tryGetUUID()
    {
        setUUID();
        return uuid;
    }

    /// <summary>Asks the device afresh for <see cref="advertisingId"/> and <see cref="isTrackingEnabled"/>.</summary>
    public static void requestAdvertisingId() =>
        Util.Device.RequestAdvertisingId((id, isEnabled) => (Held.AdvertisingId, Held.IsTrackingEnabled) = (id, isEnabled));

    public void request(Action<bool> onReceiveUUID)
    {
        onGETResponse = onReceiveUUID;
        sendGETRequestAsync();
    }

    public void onGetUrl(string url) => sendGETRequest(url, isResponseJson: true);

    protected override void onGETResponseSuccess(JsonElement json)
    {
        if (json.Optional("uuid") is not { ValueKind: JsonValueKind.String } id || id.ValueEquals(""))
        {
            Logger.error("The install answer has no uuid.");
            onGETResponseFail();
            return;
        }

        Preferences.SetString(PREF_UUID, Held.Uuid = id.AsText());
        Preferences.Save();
        base.onGETResponseSuccess(json);
    }

    private void sendGETRequestAsync() => onGetUrl(LogUrl(
        QuillanHttpConfig.REQ_RESOURCE_INSTALL,
        Util.getPlatform(),
        Util.getRegion(),
        isTrackingEnabled ? advertisingId : VALUE_DEFAULT_ADVERTISING_ID));

    private sealed class State
    {
        public string Uuid { get; set; } = "";

        public string AdvertisingId { get; set; } = "";

        public bool IsTrackingEnabled { get; set; }
    }
}
