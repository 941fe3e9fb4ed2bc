namespace Thornkeep.Platform;

/// <summary>
/// The platform that the game runs inside: accounts, payments, videos, recording, analytics. Callbacks run on the main thread.
/// </summary>
public interface IHostPlatform
{
    bool IsPaymentAvailable { get; }

    RecorderState RecorderState { get; }

    void Initialize();

    void SetMock(HostModule module, bool isOn);

    void Login(bool force, Action<HostLogin> onSuccess, Action<string> onFailure);

    /// <summary>Asks the player to pay; "buyQuantity" is the amount in hundredths and "customId" the game server's order number.</summary>
    void RequestPayment(IReadOnlyDictionary<string, object> order, Action onSuccess, HostErrorHandler onError);

    /// <summary>Plays a video; <paramref name="onClose"/> learns whether it was watched to its end.</summary>
    void ShowRewardedVideo(string adUnitId, Action<bool> onClose, HostErrorHandler onError);

    /// <summary><paramref name="onComplete"/> gets the saved video's path.</summary>
    void StopRecording(Action<string> onComplete, HostErrorHandler onError);

    void ReportEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);

    /// <summary>Calls a method, without arguments, of the native activity around the game.</summary>
    void CallActivity(string method);
}

/// <summary>Told why the host could not do what it was asked.</summary>
public delegate void HostErrorHandler(int code, string message);

/// <summary>The codes of a host account login. They are secrets: never log them.</summary>
public readonly record struct HostLogin(string Code, string AnonymousCode, bool WasLoggedIn);

/// <summary>What the host's screen recorder is doing.</summary>
public enum RecorderState
{
    Stopped,
    Recording,
}

/// <summary>The parts of the host that can be switched to a mock.</summary>
public enum HostModule
{
    FollowAccount,
}
