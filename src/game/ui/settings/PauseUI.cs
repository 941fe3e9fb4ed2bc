/*
 * Builds the settings window once, in the constructor, and brings it up to date in Show. Presses
 * go to the handlers, which pass the change on to the sound, language or scene managers and mirror
 * it on the controls. The two time labels and the load button follow the answers that UpdateUI
 * asks for. ApplyLanguage is static, so that restoring a backup can use it too.
 */
namespace Thornkeep.Game;

/// <summary>The settings: sound, language, the cloud save and signing out.</summary>
public sealed partial class PauseUI : PausingScreen
{
    // Each in its own tongue, so that it can be found from any other.
    private static readonly (eLanguageType Language, string Name)[] Languages =
    [
        (eLanguageType.English, "English"), (eLanguageType.CN, "简体中文"), (eLanguageType.TC, "繁體中文"),
        (eLanguageType.Korean, "한국어"), (eLanguageType.JP, "日本語"), (eLanguageType.FR, "Français"),
        (eLanguageType.DE, "Deutsch"), (eLanguageType.RU, "Русский"),
    ];

    /// <summary>
    /// Filled by LanguageButton while the constructor builds the grid, and read by OnLanguege to
    /// tint the chosen button.
    /// </summary>
    private readonly Dictionary<eLanguageType, Button> checkLanguages = [];
    private readonly Toggle musicToggle, soundToggle;
    private readonly Label saveDateTimetext = TimeLabel(), loadDateTimetext = TimeLabel();
    /// <summary>
    /// Load starts disabled; LoadTimerProc enables it once the wait it was given has run out.
    /// </summary>
    private readonly Button loadButton, luping;

    public PauseUI() => Content = new Window("Settings", Hide)
    {
        new Panel
        {
            // The toggle reports its new state, but the handler takes the old one and negates it
            // again: switching on gives true, passes false and ends as SetBGMOnOff(true).
            new Row { new Image(Icons.Music, 72), (musicToggle = new Toggle("Music", isOn => OnMusicOnOffButton(!isOn)).Growing()) },
            new Row { new Image(Icons.Sound, 72), (soundToggle = new Toggle("Sound", isOn => OnSFXOnOffButton(!isOn)).Growing()) },
        },
        Heading(Icons.Language, "Language"),
        new Grid(2).Holding(Languages.Select(entry => LanguageButton(entry.Language, entry.Name))).Named("Languages"),
        Heading(Icons.Cloud, "Cloud save").Holding(Button.WithIcon(Icons.Refresh, OnUpdateUI, size: 92).Named("Refresh")),
        new Panel
        {
            new Row
            {
                new Column(8) { new Button("Save", SaveData) { Tone = Tone.Confirm }.Sized(360), saveDateTimetext },
                new Column(8)
                {
                    (loadButton = new Button("Load", LoadData) { Tone = Tone.Gold, Interactable = false }.Sized(360)),
                    loadDateTimetext,
                },
            },
        },
        new Row
        {
            // The host's recorder only calls back, so its button stays out of sight.
            (luping = new Button("开始录屏", LuPing).Hidden()),
            new Button("Sign out", SignOut) { Tone = Tone.Refuse }.Sized(440),
            Quillan.Badge.Badge.Create(Theme.ButtonHeight).Floated(Anchor.Right),
        },
    };

    public override void Show()
    {
        (musicToggle.IsOn, soundToggle.IsOn) = (SoundManager.Instance.IsBGMOnOff, SoundManager.Instance.IsSoundOnOff);
        // Besides tinting the current language's button, this saves the profile and reloads the
        // quest table at each opening.
        OnLanguege(Profile.CurrentLanguage);
        TongJi.instance?.Statistics_event("setting_Btn");
        base.Show();
        UpdateUI();
        GameSever.instance?.GetChannel();
        // Without an SDKControl the comparison is false, and the start caption is used.
        luping.Caption.Key = SDKControl.instance?.isstart == true ? "结束录屏" : "开始录屏";
    }

    /// <summary>Makes a language the player's, and every label follows it.</summary>
    public static void ApplyLanguage(eLanguageType languageType)
    {
        // The language enters the profile before the save, so that it is stored, and SetLanguage
        // comes before LoadTable, because the quests are named in the language then in force.
        Profile.CurrentLanguage = languageType;
        Profile.SaveData();
        LocalizingDataManager.Instance.SetLanguage(languageType);
        LocalizingPicture.instance?.ChangePicture();
        QuestDataTable.Instance.LoadTable();
    }

    public void OnLanguege(eLanguageType languageType)
    {
        foreach (var (language, button) in checkLanguages)
            button.Tone = language == languageType ? Tone.Confirm : Tone.Wood;

        ApplyLanguage(languageType);
        if (languageType is eLanguageType.CN or eLanguageType.English)
            TongJi.instance?.Statistics_event(languageType == eLanguageType.CN ? "chinese_Btn" : "English_btn");
    }

    /// <param name="isOn">Whether the music was on when its switch was pressed.</param>
    public void OnMusicOnOffButton(bool isOn)
    {
        SoundManager.Instance.SetBGMOnOff(musicToggle.IsOn = !isOn);
        SoundManager.Instance.Pause();
    }

    /// <param name="isOn">Whether the sound was on when its switch was pressed.</param>
    public void OnSFXOnOffButton(bool isOn) => SoundManager.Instance.SetSoundOnOff(soundToggle.IsOn = !isOn);

    public void SignOut()
    {
        // The two flags tell which account to sign out of, so they are read before they are
        // cleared below.
        if (Profile.HuaWeiLogin)
            MyFaceBook.instance?.HuaWeiSignOut();
        if (Profile.GoogleLogin)
            MyFaceBook.instance?.GoogleSignOut();

        Profile.HuaWeiLogin = Profile.GoogleLogin = false;
        LoadSceneManager.Instance.LoadScene(Scenes.Title, () =>
        {
            MessageBoxManager.Instance.ShowLoginPanel();
            Profile.LoadData();

            // A player who signs out under water would otherwise keep the diving mask's speed.
            Profile.RebuildSpeedFactor();
        });
    }

    public void LuPing()
    {
        Log.Info("录屏状态：" + App.Current.Services.Find<IHostPlatform>()?.RecorderState);
        // Hide goes along as a callback; this method does not close the screen itself.
        SDKControl.instance?.LuPing(Hide);
    }

    public void Share() => SDKControl.instance?.Share();

    /// <summary>
    /// Static because field initializers call it, and they cannot use the instance.
    /// </summary>
    private static Label TimeLabel() => Label.Literal(NoTime, TextStyle.Small).Sized(360, 84);

    private static Row Heading(string icon, string key) =>
        new(14) { new Image(icon, 64), new Label(key, TextStyle.Heading) { TextAlign = Align.Start }.Growing() };

    private Button LanguageButton(eLanguageType language, string name)
    {
        var button = checkLanguages[language] = new Button(null, () => OnLanguege(language)) { Name = language.ToString() };
        // Set as text and not as a key, so that the name stays in its own tongue whatever language
        // is chosen.
        button.Caption.Text = name;
        return button.Sized(410, 104);
    }
}
