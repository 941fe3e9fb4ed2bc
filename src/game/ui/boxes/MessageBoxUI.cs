namespace Thornkeep.Game;

public enum MessageBoxType
{
    OK,
    YesNo,
}

/// <summary>A message with an OK button, or a question with Yes and No. The back key closes it without an answer.</summary>
public class MessageBoxUI : PausingBox
{
    private readonly Label contentText;
    private readonly Button okButtonObj, yesButtonObj, noButtonObj;
    private readonly Image videoobj;
    private Action? okButtonEvent, yesButtonEvent, noButtonEvent;
    private Action? dismissEvent;

    public MessageBoxUI() => Content = new Window
    {
        (videoobj = new Image(Icons.Video, 110)),
        (contentText = new Label("", TextStyle.Heading).Margins(20, 30, 20, 30)),
        new Row
        {
            (noButtonObj = new Button("NO", OnNoButton) { Tone = Tone.Refuse }.Named("No").Growing()),
            (yesButtonObj = new Button("YES", OnYesButton) { Tone = Tone.Confirm }.Named("Yes").Growing()),
            (okButtonObj = new Button("OK", OnOKButton) { Tone = Tone.Confirm }.Sized(380)),
        }.Spaced(28),
    }.Sized(860);

    /// <summary>The key of the text on show.</summary>
    public string Message { get; private set; } = "";

    public void Init(
        string content, MessageBoxType type, Action? okEvent, Action? yesEvent, Action? noEvent, bool isTime = false, bool video = false)
    {
        this.isTime = isTime;
        contentText.Key = Message = content;
        okButtonObj.SetActive(type == MessageBoxType.OK);
        yesButtonObj.SetActive(type == MessageBoxType.YesNo);
        noButtonObj.SetActive(type == MessageBoxType.YesNo);
        videoobj.SetActive(video);
        (okButtonEvent, yesButtonEvent, noButtonEvent, dismissEvent) = (okEvent, yesEvent, noEvent, null);
    }

    /// <summary>Runs once when the present message is closed, by a button or by the back key.</summary>
    public void OnDismiss(Action action) => dismissEvent = action;

    public override void Hide()
    {
        var dismissed = dismissEvent;
        dismissEvent = null;
        base.Hide();
        dismissed?.Invoke();
    }

    public void OnOKButton() => Answer(okButtonEvent);

    public void OnYesButton() => Answer(yesButtonEvent);

    public void OnNoButton() => Answer(noButtonEvent);

    private void Answer(Action? callback)
    {
        Hide();
        callback?.Invoke();
    }
}
