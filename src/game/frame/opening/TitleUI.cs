/*
 * Update polls the login state and shows or hides the connecting label and the two side buttons to
 * suit. The start button calls OnHome, which takes one tap and loads the next scene.
 */
namespace Thornkeep.Game;

/// <summary>The title screen. Its button leads home, or on the very first run to the opening story.</summary>
public class TitleUI : View
{
    // Long enough for any ordinary login, so that its button is not seen to flash by.
    private const float LoginPatience = 3;

    private readonly Label connecting = new Label("Connecting...", TextStyle.Light).Anchored(Anchor.FillBottom, 40, 130);
    private readonly HudButton gonggaoBtn = new("Announcements", Icons.Quest, () => GameSever.instance?.GongGaoPanel?.Show());
    private readonly HudButton loginBtn = new("Log in", Icons.Person, () => SDKControl.instance?.Login(), "Log in");
    /// <summary>
    /// Set by the first accepted tap and not cleared, so that further taps cannot load a scene
    /// again.
    /// </summary>
    private bool isDelay;
    private float waited;

    public TitleUI()
    {
        // Silent because OnHome plays the click itself, and only for a tap it accepts.
        var start = new Button("Start", OnHome) { Tone = Tone.Confirm, IsSilent = true }.Sized(520, 160).Anchored(Anchor.Bottom, 0, 220);
        start.Caption.FontSize = 68;
        start.Add(new MyDefaultAnim { isScale = true, scaleSpeed = new(0.35f), scaleDis = new(0.025f) });
        Content = new Widget
        {
            OpeningPictures.Title(),
            start,
            connecting,
            gonggaoBtn.Anchored(Anchor.TopRight, 30, 30).Hidden(),
            loginBtn.Anchored(Anchor.Bottom, 370, 240).Hidden(),
        };
    }

    public void OnHome()
    {
        // A tap does nothing until the profile is loaded and the server entered; a missing server
        // instance counts as not entered.
        if (!Profile.IsLoadData || isDelay || GameSever.instance is not { Enter: true })
            return;

        SoundManager.Instance.Play(Sounds.Click);
        isDelay = true;
        // Read before the flag is set below, or the story would never be chosen.
        var isFirstRun = !Profile.IsOpening;
        if (isFirstRun)
        {
            Profile.IsOpening = Profile.IsNewUser = true;
            SoundManager.Instance.Stop();
        }

        LoadSceneManager.Instance.LoadScene(isFirstRun ? Scenes.Opening : Scenes.Home);
        TongJi.instance?.Statistics_event("startgame");
    }

    protected override void Start() => SoundManager.Instance.PlayBGM(Sounds.TitleMusic);

    protected override void Update()
    {
        var isLoggedOut = GameSever.instance is not { Enter: true };
        // Counts from the first update and is not reset, so a login lost after 3 s brings the
        // button up at once.
        waited += Time.RealDelta;
        connecting.SetActive(isLoggedOut);
        loginBtn.SetActive(isLoggedOut && waited > LoginPatience);
        gonggaoBtn.SetActive(GameSever.instance is { gonggaos.Count: > 0 });
    }
}
