using System.Diagnostics;

namespace Thornkeep.Dev;

/// <summary>A first visit to every scene in the real window: the slowest stage's load, and the most memory ever resident.</summary>
internal sealed class TourBench : IBenchmark
{
    public string Name => "tour";

    private const int Stages = 5;
    private const float Stay = 1.5f;

    private readonly List<double> loads = [];

    public IEnumerable<(string Name, double Value)> Run()
    {
        using var play = new WindowPlay();
        play.Run(Script());
        using var process = Process.GetCurrentProcess();
        return [("stage_load_ms", loads.Max()), ("peak_mb", process.PeakWorkingSet64 / (1024.0 * 1024))];
    }

    private IEnumerable<Func<bool>> Script()
    {
        yield return WindowPlay.IsTitleClear;
        TestGame.GiveTowerParty(WindowPlay.Veteran(), 6, UnitIds.Wolf, UnitIds.Hyena, UnitIds.Cobra);
        Action[] others =
        [
            () => LoadSceneManager.Instance.LoadScene(Scenes.Opening),
            HomeManager.Return,
            () => NecroStageManager.Enter(0),
            NecroInfiniteManager.Enter,
        ];

        // The stages come straight after the home, as in play, with the least made ready for them.
        foreach (var wait in others[..2].SelectMany(enter => Visit(enter, null))
            .Concat(Enumerable.Range(0, Stages).SelectMany(index => Visit(() => GameManager.Enter(index), loads)))
            .Concat(others[2..].SelectMany(enter => Visit(enter, null))))
        {
            yield return wait;
        }
    }

    /// <summary>A load is all the time from the request until the loading screen has gone, less its two fades.</summary>
    private static IEnumerable<Func<bool>> Visit(Action enter, List<double>? times)
    {
        var watch = Stopwatch.StartNew();
        enter();
        yield return WindowPlay.IsSceneShown;
        times?.Add((watch.Elapsed.TotalSeconds - 2 * LoadSceneManager.LoadFadeTime) * 1000);
        yield return WindowPlay.After(Stay);
    }
}
