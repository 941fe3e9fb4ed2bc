namespace Thornkeep.Platform;

/// <summary>The windows that the <see cref="LocalHost"/> shows in place of a real platform's.</summary>
public interface IHostDialogs
{
    /// <summary>Whether one of the dialogs is up; only one shows at a time.</summary>
    bool IsBusy { get; }

    void AskPayment(decimal amount, string currency, Action<bool> onAnswer);

    void PlayVideo(Action<bool> onClose);

    /// <summary>Sends a call of the host's own, whose reply survives a change of scene.</summary>
    void Send(WebCall call, Action<WebReply> onReply);
}
