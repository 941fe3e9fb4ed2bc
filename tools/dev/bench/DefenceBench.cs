using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Dev;

/// <summary>
/// The fullest wave of the defence in the real window, from its first frame in a new process until its last foe has fallen.
/// Nobody dies while it gathers; then it is struck down one by one, with the drops and the saves that go with that.
/// </summary>
internal sealed class DefenceBench : IBenchmark
{
    /// <summary>Nine species, with the most giants, on a late loop: too tough for the party to thin out.</summary>
    internal const int Wave = 3 * 75 + 32;

    private const int TamedPacks = 16, PackSize = 5;
    private const int FramesBetweenKills = 4;

    private static readonly int[] Tamed = [Hog, BlackBull, Rhino, HornBull, Hyena, Triceratops, Hippo, Stego];

    private int mostUnits;

    public string Name => "defence";

    public IEnumerable<(string Name, double Value)> Run(string? shots)
    {
        using var play = new WindowPlay();
        play.Run(Script(play, shots));
        return
        [
            ("defence_units", mostUnits),
            ("defence_p50_ms", Bench.Percentile(play.Frames, 50)),
            ("defence_p99_ms", Bench.Percentile(play.Frames, 99)),
            ("defence_worst_ms", play.Frames.Max()),
            ("defence_waited", (double)play.Waited / Math.Max(1, play.Frames.Count)),
            ("defence_latency_p50_ms", Bench.Percentile(play.Latencies, 50)),
            ("defence_latency_p99_ms", Bench.Percentile(play.Latencies, 99)),
            .. CrowdBench.PartsOf("defence", play.Parts),
        ];
    }

    private static void Toughen(UnitObject unit) => unit.UnitHP = unit.UnitMaxHP = int.MaxValue / 2;

    /// <summary>Builds every tower and lines up a large tamed party, all of them too tough to fall.</summary>
    internal static void Muster(NecroInfiniteManager defence)
    {
        for (var tower = 0; tower < defence.towerObjectArray.Count; tower++)
        {
            defence.SetTower(tower);
        }

        for (var pack = 0; pack < TamedPacks; pack++)
        {
            UnitSpawner.SpawnPack(Tamed[pack % Tamed.Length], Maths.Direction(360f * pack / TamedPacks) * 3, PackSize - 1, Layer.Player);
        }

        Scene.FindAll<UnitObject>().ForEach(Toughen);
    }

    private IEnumerable<Func<bool>> Script(WindowPlay play, string? shots)
    {
        yield return WindowPlay.IsTitleClear;
        TestGame.GiveTowerParty(WindowPlay.Veteran(), 6, Wolf, Hyena, Cobra, FireFox, Scolpion, Monkey);
        NecroInfiniteManager.Enter();
        yield return WindowPlay.IsSceneShown;
        var defence = Statics.Require<NecroInfiniteManager>();
        Muster(defence);
        MessageBoxManager.Instance.CloseQuestions();
        yield return WindowPlay.After(0.5f);

        play.StartTiming();
        defence.StartWave(Wave);
        yield return () => defence.isSpawning;
        yield return () => !defence.isSpawning;
        mostUnits = Scene.FindAll<UnitObject>().Count(unit => unit.IsLife);
        play.Shoot(shots, Name);
        yield return WindowPlay.After(3);
        while (defence.unitList.Concat(defence.tamingUnitList).FirstOrDefault() is { } foe)
        {
            foe.Damage(foe.UnitHP, PlayerObject.Instance);
            yield return WindowPlay.After((float)FramesBetweenKills / Time.FramesPerSecond);
        }
    }
}
