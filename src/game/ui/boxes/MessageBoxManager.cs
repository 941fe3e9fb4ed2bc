namespace Thornkeep.Game;

/// <summary>The boxes through which everything talks to the player. Texts are keys of the localization table.</summary>
public class MessageBoxManager : KeptService<MessageBoxManager>
{
    private readonly Widget loadingBackPanel = new Widget
    {
        Cover.Dim(),
        new Column
        {
            new Image(Icons.Refresh, 130) { new Rotate { speed = -240, IsRealTime = true } },
            new Label("Please wait...", TextStyle.Light),
        }.Sized(800).Anchored(Anchor.Center),
    }.Named("Blocker").Hidden();

    public MessageBoxUI messageBoxUI { get; } = new();

    public PayBoxUI payBoxUI { get; } = new();

    public TipsUI TipsPanel { get; } = new();

    public HintPanel HintPanel { get; } = new();

    public GetDiamondUI DiamondPanel { get; } = new();

    public Explain ExplainPanel { get; } = new();

    public LoginPanel LoginPanel { get; } = new();

    public bool IsBlocking => loadingBackPanel.IsActive;

    /// <summary>Shows a message with an OK button, replacing any that is open.</summary>
    /// <param name="isTime">Freezes the game while the box is open.</param>
    public void Show(string content, Action? okEvent = null, bool isTime = false)
    {
        messageBoxUI.Init(content, MessageBoxType.OK, okEvent, null, null, isTime);
        messageBoxUI.Show();
    }

    /// <summary>Asks a question with Yes and No.</summary>
    public void Show(string content, Action? yesEvent, Action? noEvent, bool isTime = false, bool video = false)
    {
        messageBoxUI.Init(content, MessageBoxType.YesNo, null, yesEvent, noEvent, isTime, video);
        messageBoxUI.Show();
    }

    /// <summary>Asks the device's own bridge for a rewarded video; no box is shown.</summary>
    public void Show() => NewAds.instance?.ShowAds();

    /// <summary>Offers to spend materials; <paramref name="yesEvent"/> runs once they are spent.</summary>
    public void ShowPay(string buttonName, int mam, int rep, int bug, Action? yesEvent, Action? noEvent = null, bool isTime = false)
    {
        payBoxUI.Init(buttonName, mam, rep, bug, yesEvent, noEvent, isTime);
        payBoxUI.Show();
    }

    /// <summary>Offers to spend gold; <paramref name="yesEvent"/> runs once it is spent.</summary>
    public void ShowPay(string buttonName, int gold, Action? yesEvent, Action? noEvent = null, bool isTime = false)
    {
        payBoxUI.Init(buttonName, gold, yesEvent, noEvent, isTime);
        payBoxUI.Show();

        // The price may have raised a shortage box, which lies on top and must be the first to close.
        if (messageBoxUI.isShow)
            BackButtonManager.Instance.AddBackButtonUI(messageBoxUI.Owner, messageBoxUI.Hide);
    }

    /// <summary>Clears the way for a screen that an answer leads to: a box left open would cover it, and later unpause the game.</summary>
    public void CloseQuestions()
    {
        messageBoxUI.CloseAtOnce();
        payBoxUI.CloseAtOnce();
    }

    public void ShowTimeLimitTips(string title, string content)
    {
        TipsPanel.InitTimeLimit(title, content, istime: true);
        TipsPanel.Show();
    }

    public void ShowInitPermanentlyTips(string title, string content)
    {
        TipsPanel.InitPermanently(title, content);
        TipsPanel.Show();
    }

    public void ShowInitHint(params string[] keys) => HintPanel.Init(keys);

    public void ShowDiamondReward(int num, Action? action) => DiamondPanel.Init(num, action);

    /// <summary>Raises or lowers the blocker, which stops all touches and the back key.</summary>
    public void ShowBack(bool isActive)
    {
        loadingBackPanel.SetActive(isActive);
        BackButtonManager.Instance.IsBack = !isActive;
    }

    public void ShowExplain(int index)
    {
        ExplainPanel.ChangeContents(index);
        ExplainPanel.Show();
    }

    public void ShowLoginPanel() => LoginPanel.Show();

    public void HideLoginPanel() => LoginPanel.Hide();

    protected override void OnRegistered() => Owner.Add(new Canvas(UiOrder.MessageBoxes)
    {
        LoginPanel, ExplainPanel, TipsPanel, HintPanel, DiamondPanel, payBoxUI, messageBoxUI, loadingBackPanel,
    });
}
