using System.Globalization;

namespace Thornkeep.Platform;

/// <summary>Stands in for the host platform: made-up logins, analytics in the log, and simulated payments and videos.</summary>
public sealed class LocalHost(string serverAddress, string hostKey) : IHostPlatform
{
    public const int Cancelled = -2;
    public const int Unavailable = -1;

    private bool isLoggedIn;

    public bool IsPaymentAvailable => true;

    public RecorderState RecorderState => RecorderState.Stopped;

    /// <summary>The names of the analytics events of this run, in order.</summary>
    public List<string> Events { get; } = [];

    /// <summary>Set by whoever can draw them; until then payments and videos fail.</summary>
    public IHostDialogs? Dialogs { get; set; }

    public void Initialize() => Log.Info("Host: ready. Payments and videos are simulated.");

    public void SetMock(HostModule module, bool isOn) => Log.Info($"Host: the mock of {module} is {(isOn ? "on" : "off")}.");

    public void Login(bool force, Action<HostLogin> onSuccess, Action<string> onFailure)
    {
        var login = new HostLogin("local-code", "local-anonymous-code", isLoggedIn);
        isLoggedIn = true;
        onSuccess(login);
    }

    public void RequestPayment(IReadOnlyDictionary<string, object> order, Action onSuccess, HostErrorHandler onError)
    {
        if (FreeDialogs(onError) is not { } dialogs) return;

        var amount = Convert.ToDecimal(order["buyQuantity"], CultureInfo.InvariantCulture) / 100;
        dialogs.AskPayment(amount, $"{order["currencyType"]}", isPaid =>
        {
            if (!isPaid)
            {
                onError(Cancelled, "The player cancelled the payment.");
                return;
            }

            // As on a real platform, the server hears of the payment from the host and before the game does.
            var report = WebCall.Form($"{serverAddress}/Host/Pay", ("customId", $"{order["customId"]}")).WithHeader("HOSTKEY", hostKey);
            dialogs.Send(report, reply =>
            {
                if (reply.AsJsonObject()?.Optional("code")?.GetRawText() == "1") onSuccess();
                else onError(Unavailable, reply.Failure ?? "The server refused the payment.");
            });
        });
    }

    public void ShowRewardedVideo(string adUnitId, Action<bool> onClose, HostErrorHandler onError) =>
        FreeDialogs(onError)?.PlayVideo(onClose);

    public void StopRecording(Action<string> onComplete, HostErrorHandler onError) => onError(Unavailable, "Nothing is being recorded.");

    public void ReportEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        Events.Add(name);
        Log.Info($"Host: analytics event {name}{string.Concat(parameters?.Select(pair => $" {pair.Key}={pair.Value}") ?? [])}");
    }

    public void CallActivity(string method) => Log.Info($"Host: there is no native activity to answer {method}.");

    private IHostDialogs? FreeDialogs(HostErrorHandler onError)
    {
        if (Dialogs is { IsBusy: false }) return Dialogs;
        onError(Unavailable, "The host cannot show a dialog now.");
        return null;
    }
}
