namespace Thornkeep.Game;

/// <summary>The title screen. Its button leads home, or on the very first run to the opening story.</summary>
public class TitleUI : View
{
    private readonly Label connecting = new Label("Connecting...", TextStyle.Light).Anchored(Anchor.FillBottom, 40, 130);
    private readonly HudButton gonggaoBtn = new("Announcements", Icons.Quest, () => GameSever.instance?.GongGaoPanel?.Show());
    private bool isDelay;

    public TitleUI()
    {
        var start = new Button("Start", OnHome) { Tone = Tone.Confirm, IsSilent = true }.Sized(520, 160).Anchored(Anchor.Bottom, 0, 220);
        start.Caption.FontSize = 68;
        start.Add(new MyDefaultAnim { isScale = true, scaleSpeed = new(0.35f), scaleDis = new(0.025f) });
        Content = new Widget { OpeningPictures.Title(), start, connecting, gonggaoBtn.Anchored(Anchor.TopRight, 30, 30).Hidden() };
    }

    public void OnHome()
    {
        var profile = UserDataManager1.Instance;
        if (!profile.IsLoadData || isDelay || GameSever.instance is not { Enter: true })
            return;

        SoundManager.Instance.Play(Sounds.Click);
        isDelay = true;
        var isFirstRun = !profile.IsOpening;
        if (isFirstRun)
            profile.IsOpening = profile.IsNewUser = true;

        LoadSceneManager.Instance.LoadScene(isFirstRun ? Scenes.Opening : Scenes.Home);
        TongJi.instance?.Statistics_event("startgame");
    }

    protected override void Start() => SoundManager.Instance.PlayBGM(Sounds.TitleMusic);

    protected override void Update()
    {
        connecting.SetActive(GameSever.instance is not { Enter: true });
        gonggaoBtn.SetActive(GameSever.instance is { gonggaos.Count: > 0 });
    }
}
