namespace Thornkeep.Game;

/// <summary>The game's adapter to the host platform's login, payment, recorder and analytics.</summary>
public sealed class SDKControl : Component
{
    private const string FirstLoadKey = "SHOUCILoad";

    public static SDKControl? instance => Statics.Get<SDKControl>();

    /// <summary>Whether the screen is being recorded.</summary>
    public bool isstart => Host.RecorderState == RecorderState.Recording;

    private static IHostPlatform Host => App.Current.Services.Get<IHostPlatform>();

    protected override void Start()
    {
        Statics.Set(this);
        Scene.KeepAcrossLoads(Owner);
        Host.SetMock(HostModule.FollowAccount, isOn: true);
        if (Preferences.HasKey(FirstLoadKey)) return;

        DaDian("Loadingcompleted");
        Preferences.SetInt(FirstLoadKey, 1);
    }

    /// <summary>Logs in to the host, and with its codes to the game server. A failure leaves the account as it was.</summary>
    public void Login() => Host.Login(force: true, onFailure: _ => { }, onSuccess: login =>
    {
        Log.Info("sdk登录成功：");
        GameSever.instance?.StartGame(login.AnonymousCode, login.Code);
    });

    /// <summary>Asks the host for the payment of a server order, of <paramref name="buyQuantity"/> hundredths of a yuan.</summary>
    public void Pay(string customId, int buyQuantity)
    {
        if (!Host.IsPaymentAvailable) return;

        var order = new OrderedDictionary<string, object>
        {
            ["mode"] = "game",
            ["env"] = "0",
            ["currencyType"] = "CNY",
            ["platform"] = "android",
            ["buyQuantity"] = buyQuantity,
            ["customId"] = customId,
        };
        Host.RequestPayment(order, DeliverPaidOrders, (code, message) =>
        {
            Log.Info($"Pay failed - errCode: {code}, errMsg: {message}");
            DeliverPaidOrders();
        });
    }

    /// <summary>The record button's hook: it starts nothing, and only runs <paramref name="action"/>.</summary>
    public void LuPing(Action? action = null) => action?.Invoke();

    public void StopLuPing(Action? action = null)
    {
        Log.Info($"录屏状态：{Host.RecorderState}");
        Host.StopRecording(
            path =>
            {
                Log.Info("停止录制视频");
                Log.Info($"视频保存地址：{path}");
                action?.Invoke();
            },
            (code, message) => Log.Info($"视频录制失败：{code}.........{message}"));
    }

    /// <summary>Reports an analytics event.</summary>
    public void DaDian(string eventName) => Host.ReportEvent(eventName);

    /// <summary>The share button's hook; the host offers no sharing.</summary>
    public void Share() { }

    /// <summary>The customer-service button's hook; the host offers none.</summary>
    public void Kefu() { }

    // Whatever the host reported, only the server's list of paid orders decides what is delivered.
    private static void DeliverPaidOrders()
    {
        if (ActivityTanchu.instance is { } home) home.Select_Order();
        else PayManager.instance?.QueryOrders();
    }
}
