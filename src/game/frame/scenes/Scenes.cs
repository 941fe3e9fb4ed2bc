namespace Thornkeep.Game;

/// <summary>The game's scenes and how each is built.</summary>
public static class Scenes
{
    public const string First = "FirstScene";
    public const string Title = "TitleScene";
    public const string Opening = "OpeningScene";
    public const string Home = "HomeScene";
    public const string Tower = "ZombieStage";
    public const string Defence = "ZombieInfiniteStage";

    private static readonly Dictionary<string, string> FirstMaps = new()
    {
        [Home] = "home",
        [Stage(1)] = "stage1",
        [Stage(2)] = "stage2",
        [Stage(3)] = "stage3",
        [Stage(4)] = "stage4_field_0",
    };

    /// <summary>What the scenes without a map show.</summary>
    private static readonly Dictionary<string, Func<(string[] Pictures, string[] Figures)>> Screens = new()
    {
        [First] = () => LoadingScreen.Shows,
        [Title] = () => OpeningPictures.TitleShows,
    };

    /// <param name="number">From 1 to 5.</param>
    public static string Stage(int number) => $"Stage{number}";

    /// <summary>Starts to work out a scene's map, parse its pictures and build its terrain in the background, while the screen fades.</summary>
    public static void Foresee(string name)
    {
        if (Screens.TryGetValue(name, out var shows))
        {
            // One piece of work each, so that the preloader's threads share them.
            var (pictures, figures) = shows();
            Array.ForEach(pictures, Preload.Picture);
            Array.ForEach(figures, Preload.Figure);
        }

        if (!FirstMaps.TryGetValue(name, out var map))
        {
            MapBuilder.Foresee(null);
            return;
        }

        Preload.Work(() =>
        {
            foreach (var picture in MapLayout.Named(map).Pictures.Select(each => each.Picture).Distinct())
                Sprite.Find(picture)?.Image?.Prepare();
        });
        Preload.Work(() => MapChart.Of(MapLayout.Named(map)).Image?.Prepare());

        // Last, so that the pictures it lays out are parsed, or being parsed, by the time it needs them.
        MapBuilder.Foresee(map);
    }

    /// <summary>Registers them all; the order gives the build indexes.</summary>
    public static void Register()
    {
        Scene.Register(First, () => new SceneObject(First) { new SceneObject("First") { new First() }, new Loading() });
        Scene.Register(Title, () => new SceneObject(Title) { new TitleUI() });
        Scene.Register(Opening, OpeningScene.Build);

        Scene.Register(Home, HomeScene.Build);
        Scene.Register(Tower, TowerScene.Build);
        Scene.Register(Defence, DefenceScene.Build);

        Scene.Register(Stage(1), () => StageScene.Build(1));
        Scene.Register(Stage(5), Stage5Scene.Build);
        Scene.Register(Stage(2), () => StageScene.Build(2));
        Scene.Register(Stage(3), () => StageScene.Build(3));
        Scene.Register(Stage(4), Stage4Scene.Build);
    }
}
