using System.Globalization;

namespace Thornkeep.Game;

/// <summary>The local host's payment and video dialogs. Like a real host's, they lie over everything and hold the game still.</summary>
public sealed class HostDialogs : View, IHostDialogs, IPauseHolder
{
    private readonly Widget payment;
    private readonly Label amountText = Label.Literal("", TextStyle.Huge);
    private readonly SimulatedVideo video;
    private Action<bool>? onAnswer;
    private bool wasBackKeyOn;

    public HostDialogs()
    {
        video = new SimulatedVideo(Close).Hidden();
        payment = new Widget("HostPayment")
        {
            Cover.Dim(),
            new Window("Simulated payment")
            {
                new Panel { amountText },
                new Label("This is a simulation. No real money is charged."),
                new Row
                {
                    new Button("Cancel", () => Close(false)) { Tone = Tone.Refuse }.Growing(),
                    new Button("Pay", () => Close(true)) { Tone = Tone.Confirm }.Growing(),
                },
            },
        }.Hidden();
        Content = new Widget { payment, video };
    }

    public bool IsBusy => onAnswer is not null;

    public bool HoldsPause => IsBusy;

    public void AskPayment(decimal amount, string currency, Action<bool> onAnswer)
    {
        amountText.Text = string.Create(CultureInfo.InvariantCulture, $"{amount:0.00} {currency}");
        Open(payment, onAnswer);
    }

    public void PlayVideo(Action<bool> onClose)
    {
        video.Rewind();
        Open(video, onClose);
    }

    public void Send(WebCall call, Action<WebReply> onReply) => StartRoutine(Web.Fetch(call, onReply));

    protected override void OnCreate()
    {
        Scene.KeepAcrossLoads(Owner);
        (App.Current.Services.Get<IHostPlatform>() as LocalHost)?.Dialogs = this;
    }

    // Late, so that the press which closes a dialog does not also reach the screen below.
    protected override void LateUpdate()
    {
        if (!IsBusy) return;
        if (Input.BackPressed) Close(false);
        else if (video.IsActive) video.Advance(Time.RealDelta);
    }

    private void Open(Widget dialog, Action<bool> answer)
    {
        (onAnswer, wasBackKeyOn) = (answer, BackButtonManager.Instance.IsBack);
        BackButtonManager.Instance.IsBack = false;
        GamePause.Hold();
        dialog.SetActive(true);
    }

    private void Close(bool outcome)
    {
        var answer = onAnswer;
        onAnswer = null;
        payment.SetActive(false);
        video.SetActive(false);

        // The game runs again only if nothing else, beneath the dialog or opened over it, holds it still.
        GamePause.Release(this);
        if (wasBackKeyOn) BackButtonManager.Instance.IsBack = true;
        answer?.Invoke(outcome);
    }
}
