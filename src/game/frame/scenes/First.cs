namespace Thornkeep.Game;

/// <summary>Starts the host platform, and reports the first launch once for each install.</summary>
public class First : Component
{
    private const string ReportedKey = "SHOUCIDENGLU";

    protected override void Start()
    {
        Scene.KeepAcrossLoads(Owner);
        var host = App.Current.Services.Find<IHostPlatform>();
        host?.Initialize();
        if (Preferences.HasKey(ReportedKey))
            return;

        host?.ReportEvent("Enterthegame");
        Preferences.SetInt(ReportedKey, 1);
        Preferences.Save();
    }
}

/// <summary>The first scene's progress bar, which it shows while it loads the title.</summary>
public class Loading : Component
{
    private readonly LoadingScreen screen = new();
    private SceneLoad? load;

    protected override void OnAttach() => Owner.Add(new Canvas { screen });

    protected override void Start()
    {
        screen.Open(tip: null);
        load = Scene.Load(Scenes.Title);
    }

    protected override void Update() => screen.SetProgress(load?.Progress ?? 0);
}
