namespace Thornkeep.Game;

/// <summary>A packed set of scenes and their assets. Disposing it unloads them.</summary>
public interface ISceneBundle : IDisposable
{
    IReadOnlyList<string> ScenePaths { get; }
}

/// <summary>Opens the bundles of a build whose scenes are delivered in packs, each only once.</summary>
public class PadCreat(string dataPath, Func<string, ISceneBundle> openBundle) : Component
{
    private const int Tower = 9, Defence = 10, Home = 11;

    private static readonly string[] SharedBundles = ["stage1_1", "stage4_1", "zombiestage_1", "homescene_1"];

    private readonly Dictionary<string, ISceneBundle> loaded = [];

    public static PadCreat? instance => Statics.Get<PadCreat>();

    /// <summary>Whether the bundles lie inside the app's package, rather than as files under its data path.</summary>
    public bool isaab { get; init; }

    /// <param name="num">1 to 5 for the stages, 9 for the tower, 10 for the defence, 11 for the home.</param>
    /// <returns>The path of the bundle's first scene.</returns>
    public string LoadBundleScene(string sceneName, int num)
    {
        var name = num switch
        {
            >= 1 and <= 5 => $"stage{num}",
            Tower => "zombieStage",
            Defence => "zombieInfiniteStage",
            Home => "homescene",
            _ => throw new ArgumentOutOfRangeException(nameof(num)),
        };
        if (num == Home)
            UnLoad();

        var scenePaths = Open(name, sceneName).ScenePaths;
        foreach (var shared in SharedBundles)
            Open(shared, shared);

        return scenePaths[0];
    }

    public void UnLoad()
    {
        foreach (var bundle in loaded.Values)
            bundle.Dispose();

        loaded.Clear();
    }

    public string GetAppDataPath()
    {
        var split = Path.GetDirectoryName(dataPath) + "/split_base_assets.apk";
        return File.Exists(split) ? split : dataPath;
    }

    protected override void Start()
    {
        Statics.Set(this);
        Scene.KeepAcrossLoads(Owner);
    }

    private ISceneBundle Open(string name, string fileName)
    {
        if (!loaded.TryGetValue(name, out var bundle))
            loaded[name] = bundle = openBundle(isaab ? $"{GetAppDataPath()}!assets/{name}" : $"{dataPath}/{fileName}");

        return bundle;
    }
}
