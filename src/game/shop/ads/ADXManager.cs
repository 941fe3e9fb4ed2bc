namespace Thornkeep.Game;

/// <summary>Plays the host platform's rewarded videos.</summary>
public sealed class ADXManager : KeptService<ADXManager>
{
    public static ADXManager instance => Instance;

    /// <summary>Runs <paramref name="_rewardedEvent"/> only if the video is watched to its end.</summary>
    /// <param name="AndroidSlotID">The placement. All of them play under the one configured ad unit.</param>
    public void ShowRewardAd(string AndroidSlotID, Action _rewardedEvent) =>
        App.Current.Services.Get<IHostPlatform>().ShowRewardedVideo(Settings.Current.AdUnitId, onError: OnAdError, onClose: isWatched =>
        {
            if (isWatched)
                _rewardedEvent();
        });

    public void OnAdError(int iErrCode, string errMsg) => Log.Info($"广告播放错误码：{iErrCode}.....ErrMsg:{errMsg}");
}

/// <summary>Asks the native activity for a video of its own. Nothing is granted on this road.</summary>
public sealed class NewAds : KeptService<NewAds>
{
    public static NewAds instance => Instance;

    public void ShowAds() => App.Current.Services.Get<IHostPlatform>().CallActivity("requestRewardVideo");

    /// <summary>The native side's answer.</summary>
    public void ShowSuccess(string str) => Log.Info($"播放成功：{str}");
}

/// <summary>Where the native side reports the answer to an advert shown on leaving the game.</summary>
public sealed class ADXCloseAd : KeptService<ADXCloseAd>
{
    public event Action? OnADXCloseAdOk;

    public event Action? OnADXCloseAdCancel;

    public void EmitADXCloseAdOk() => OnADXCloseAdOk?.Invoke();

    public void EmitADXCloseAdCancel() => OnADXCloseAdCancel?.Invoke();
}

/// <summary>The hooks of the advert on leaving. The host offers none, so they only make sure that an answer has somewhere to go.</summary>
public static class ADXCloseAdManager
{
    public static void InitializeCloseAdFactory(string adUnitId, string exitMessage) => _ = ADXCloseAd.Instance;

    public static void PreloadCloseAd() => _ = ADXCloseAd.Instance;

    public static void ShowCloseAd() => _ = ADXCloseAd.Instance;
}

/// <summary>Lies under a native advert and keeps its touches from the game.</summary>
public sealed class NativeAdClickHandler : PointerArea;
