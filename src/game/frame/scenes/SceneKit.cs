namespace Thornkeep.Game;

/// <summary>The kinds of scene in which the druid walks about.</summary>
public enum PlayScene
{
    Home,
    Stage,

    /// <summary>The tower and the endless defence.</summary>
    Mode,
}

/// <summary>What every playable scene has: camera, pools, HUDs, bubbles and tutorial. Add it to the scene first.</summary>
public sealed class SceneKit : SceneObject
{
    // Keeps a running druid within half a unit of the middle; the screen is too narrow to spare more of the way ahead.
    private const float FollowSpeed = 0.2f;

    private SceneKit(PlayScene kind, Component cameraControl, SceneObject? player, Color ground) : base(nameof(SceneKit))
    {
        Hud = new PlayerGUIManager(kind);
        Camera = new Camera { Background = ground };
        Add(new SceneObject("Camera") { Camera, cameraControl }.At(player?.LocalPosition ?? Vector2.Zero));
        Add(new SceneObject("UnitPools") { new ObjectPoolManager() }.At(ObjectPoolManager.Place));
        Add(new SceneObject("EffectPools") { new EffectManager() });
        Add(new SceneObject("PlayerHud") { Hud });
        if (kind == PlayScene.Home)
            Add(new SceneObject("HomeUI") { new UIManager(Hud) });
        else
            Add(new SceneObject("FieldHud") { new GUIManager(Hud, kind) });

        if (kind == PlayScene.Stage)
        {
            Hud.Content.Add(new ZhuXianRenWu());
            Hud.Screens.Add(new GetRewardUI());
        }

        Add(new Canvas("Bubbles", UiOrder.Callouts) { new InteractionInfoUI(), new InteractionUI() });
        Add(TutorialSteps.Build());
    }

    public Camera Camera { get; }

    public PlayerGUIManager Hud { get; }

    /// <summary>At home only.</summary>
    public UIManager HomeUI => Part<UIManager>();

    /// <param name="mapLimit">The farm's right and upper edges.</param>
    public static SceneKit Home(SceneObject? player, Color ground, Vector2 mapLimit) =>
        new(PlayScene.Home, new HomeCamera(player, mapLimit), player, ground);

    public static SceneKit Stage(SceneObject? player, Color ground) => Field(PlayScene.Stage, player, ground);

    public static SceneKit Mode(SceneObject? player, Color ground) => Field(PlayScene.Mode, player, ground);

    private static SceneKit Field(PlayScene kind, SceneObject? player, Color ground) =>
        new(kind, new CamManager { followTargetTrans = player, followSpeed = FollowSpeed }, player, ground);

    private T Part<T>() where T : Component =>
        GetInChildren<T>() ?? throw new InvalidOperationException($"This scene has no {typeof(T).Name}.");
}
