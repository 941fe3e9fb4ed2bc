using System.Diagnostics;
using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Dev;

/// <summary>
/// A first visit to every scene in the real window, fighting in each stage, the tower and the defence for a while: the
/// slowest wait for a stage, and the most memory ever resident.
/// </summary>
internal sealed class TourBench : IBenchmark
{
    private const float Stay = 1.5f, Fight = 20;
    private const int BrawlSize = 100;
    private const int FramesBetweenTopUps = 15;
    private const int TowerFloor = 1, DefenceWave = 40;

    /// <summary>The wild of each stage, in order.</summary>
    private static readonly int[][] StageSpecies =
    [
        [Mouse, Hog, Wolf, Spider],
        [Ant, Hyena, HornBull, Bee],
        [Monkey, Hippo, Stego, Frog],
        [Crab, Penguin, Seaotter, Lobster],
        [EvilHog, EvilTiger, EvilMoose, EvilLocust],
    ];

    private readonly List<double> waits = [];

    public string Name => "tour";

    public int Runs => 1;

    public IEnumerable<(string Name, double Value)> Run(string? shots)
    {
        using var play = new WindowPlay();
        play.Run(Script(play, shots));
        using var process = Process.GetCurrentProcess();
        return [("stage_wait_ms", waits.Max()), ("peak_mb", process.PeakWorkingSet64 / (1024.0 * 1024))];
    }

    private IEnumerable<Func<bool>> Script(WindowPlay play, string? shots)
    {
        yield return WindowPlay.IsTitleClear;
        TestGame.GiveTowerParty(WindowPlay.Veteran(), 6, Wolf, Hyena, Cobra);
        IEnumerable<Func<bool>>[] visits =
        [
            Visit(play, () => LoadSceneManager.Instance.LoadScene(Scenes.Opening), Look()),
            Visit(play, HomeManager.Return, Look()),

            // The stages come straight after the home, as in play, with the least made ready for them.
            .. StageSpecies.Select((species, index) => Visit(play, () => GameManager.Enter(index), Fighting(species), waits)),
            Visit(play, () => NecroStageManager.Enter(TowerFloor), Hold()),
            Visit(play, NecroInfiniteManager.Enter, Hold(() =>
            {
                var defence = Statics.Require<NecroInfiniteManager>();
                DefenceBench.Muster(defence);
                defence.StartWave(DefenceWave);
            })),
        ];
        foreach (var visit in visits)
        {
            foreach (var wait in visit)
            {
                yield return wait;
            }

            // What the fight looked like as it ended.
            play.Shoot(shots, $"tour_{Scene.Name}");
        }
    }

    /// <summary>
    /// A wait is all the time from the request until the first frame in which the scene stands in sight and in motion is on
    /// the display: the fades and the loading screen included, as the player waits them.
    /// </summary>
    private static IEnumerable<Func<bool>> Visit(WindowPlay play, Action enter, IEnumerable<Func<bool>> stay, List<double>? waits = null)
    {
        var asked = Stopwatch.GetTimestamp();
        enter();
        yield return () => WindowPlay.IsSceneShown() && Time.Scale > 0;
        yield return play.Seen(shown => waits?.Add(Stopwatch.GetElapsedTime(asked, shown).TotalMilliseconds));
        MessageBoxManager.Instance?.CloseQuestions();
        foreach (var wait in stay)
        {
            yield return wait;
        }
    }

    private static IEnumerable<Func<bool>> Look()
    {
        yield return WindowPlay.After(Stay);
    }

    /// <summary>The mode's own foes come; the druid holds out against them.</summary>
    private static IEnumerable<Func<bool>> Hold(Action? start = null)
    {
        Brawl.Harden(PlayerObject.Instance!);
        start?.Invoke();
        yield return WindowPlay.After(Fight);
    }

    private static IEnumerable<Func<bool>> Fighting(int[] species)
    {
        Brawl.Harden(PlayerObject.Instance!);
        var brawl = new Brawl(BrawlSize, species, species);
        for (var frame = 0; frame < Fight * Time.FramesPerSecond; frame += FramesBetweenTopUps)
        {
            brawl.TopUp();
            yield return WindowPlay.After((float)FramesBetweenTopUps / Time.FramesPerSecond);
        }
    }
}
