namespace Thornkeep.Harness;

/// <summary>What outlasts a run of the game: the device's disk and clock, and the server it talks to.</summary>
public sealed class TestDevice
{
    public TestDevice(TestServerOptions? serverOptions = null) => Server = new TestServer(Clock, serverOptions);

    public TestServer Server { get; }

    public MemoryStorage Storage { get; } = new();

    public ManualClock Clock { get; } = new();

    public int Seed { get; init; } = 1;
}

/// <summary>The whole game on the headless host. Unless a test asks for another language, it speaks English.</summary>
public sealed partial class TestGame : HeadlessHost
{
    private TestGame? successor;

    private TestGame(TestDevice device, string? language) : base(device.Seed, device.Clock)
    {
        Device = device;
        App.Services.Add(new PreferenceStore(device.Storage));
        device.Server.Serve(App);
        GameBoot.Start(language);
    }

    public TestDevice Device { get; }

    public TestServer Server => Device.Server;

    public UserDataManager1 Profile
    {
        get
        {
            App.MakeCurrent();
            return UserDataManager1.Instance;
        }
    }

    /// <summary>The key of the message box's text, or null while the box is closed.</summary>
    public string? Message => MessageBoxManager.Instance.messageBoxUI is { isShow: true } box ? box.Message : null;

    /// <summary>A game that has not yet run its first frame.</summary>
    public static TestGame Launch(TestDevice? device = null, string? language = "en") => new(device ?? new TestDevice(), language);

    /// <summary>A first launch, logged in and waiting at the title.</summary>
    public static TestGame AtTitle(Action<UserDataManager1>? prepare = null, string? language = "en", int seed = 1)
    {
        var game = Launch(new TestDevice { Seed = seed }, language).AwaitTitle();
        prepare?.Invoke(game.Profile);
        return game;
    }

    /// <summary>A player who has seen the opening and finished the tutorial, at the title.</summary>
    public static TestGame Returning(Action<UserDataManager1>? prepare = null, string language = "en", int seed = 1)
    {
        var game = AtTitle(profile => profile.IsOpening = profile.IsTutorial = profile.ShopUnlock = true, language, seed);
        prepare?.Invoke(game.Profile);
        return game;
    }

    /// <summary>A <see cref="Returning"/> player at home.</summary>
    public static TestGame AtHome(Action<UserDataManager1>? prepare = null, string language = "en", int seed = 1) =>
        Returning(prepare, language, seed).Load(Scenes.Home);

    /// <summary>A <see cref="Returning"/> player at the start of a stage, numbered from 1.</summary>
    public static TestGame InStage(int number, Action<UserDataManager1>? prepare = null, string language = "en", int seed = 1) =>
        Returning(prepare, language, seed).Load(Scenes.Stage(number), () => GameManager.Instance?.Init(number - 1));

    /// <summary>As <see cref="InStage"/>, but no packs come unasked.</summary>
    public static TestGame InQuietStage(int number, Action<UserDataManager1>? prepare = null)
    {
        var game = InStage(number, prepare);
        Statics.Require<GameManager>().SetStop(true);
        return game;
    }

    /// <summary>Runs until the title is up and the server has answered the login.</summary>
    public TestGame AwaitTitle()
    {
        RunUntil(() => Scene.Name == Scenes.Title && GameSever.instance is { Enter: true });
        return this;
    }

    /// <summary>Changes scene as the game does, and waits until the new one can be seen.</summary>
    public TestGame Load(string sceneName, Action? onLoaded = null)
    {
        App.MakeCurrent();
        LoadSceneManager.Instance.LoadScene(sceneName, onLoaded);
        return Settle(0);
    }

    /// <summary>Waits for any scene change or curtain to end, then long enough for a screen to open or close.</summary>
    public TestGame Settle(float seconds = 0.4f)
    {
        App.MakeCurrent();
        RunUntil(() => LoadSceneManager.Instance is { IsLoading: false, IsCurtainDrawn: false });
        Run(seconds);
        return this;
    }

    /// <summary>Taps each in turn, leaving time for what it opens or closes.</summary>
    public TestGame Press(params string[] paths)
    {
        foreach (var path in paths)
        {
            Tap(path);
            Settle();
        }

        return this;
    }

    /// <summary>Presses the title's button and waits for the scene it leads to.</summary>
    public TestGame PressStart()
    {
        Tap("TitleUI/Start");
        return Settle(0);
    }

    /// <summary>Closes the game and launches it again on the same device, up to the title. Disposing this one disposes that too.</summary>
    /// <param name="killed">Ends it without the quit notice, as a crash would.</param>
    /// <param name="after">How long the device's clock runs on in between.</param>
    public TestGame Restart(bool killed = false, TimeSpan after = default)
    {
        App.MakeCurrent();
        if (!killed)
            App.Quit();

        App.Dispose();
        Device.Clock.Advance(after);
        return successor = Launch(Device, language: null).AwaitTitle();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (successor is null)
            Server.Dispose();
        else
            successor.Dispose();
    }
}
