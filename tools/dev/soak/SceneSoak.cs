using System.Runtime;
using System.Runtime.CompilerServices;

namespace Thornkeep.Dev;

/// <summary>A hundred scene changes in one run, with play in between. Each tour must leave no more behind than the one before.</summary>
internal sealed class SceneSoak : ISoak
{
    private const int Tours = 8, WarmUpTours = 2;
    private const long ToleratedBytes = 2 << 20;

    public string Name => "scenes";

    public int Rounds => 1;

    // One core: the heap that is measured is the whole process's.
    public int Run(int[] seeds) => this.CountFailures(seeds, Tour, cores: 1);

    private static void Tour(int seed)
    {
        using var game = Outing.Launch(seed, Progress.Full);
        game.Load(Scenes.Home);
        List<WeakReference> left = [];
        List<(int Objects, long Bytes)> sizes = [];
        for (var tour = 0; tour < WarmUpTours + Tours; tour++)
        {
            left.AddRange(Travel(game));
            game.Server.Calls.Clear();
            game.Log.Clear();
            sizes.Add(Measure());
        }

        var (first, last, held) = (sizes[WarmUpTours - 1], sizes[^1], left.Count(scene => scene.IsAlive));
        Console.WriteLine(
            $"scenes: {left.Count - WarmUpTours * left.Count / sizes.Count} changes after a warm-up; kept objects {first.Objects} -> {last.Objects}, "
            + $"heap {first.Bytes >> 10} -> {last.Bytes >> 10} KB, {held} of {left.Count} old scenes still in memory");
        Soak.Require(last.Objects <= first.Objects, "The objects that outlive scenes grow in number.");
        Soak.Require(last.Bytes - first.Bytes <= ToleratedBytes, $"The heap grows: {string.Join(", ", sizes)}.");
        Soak.Require(held == 0, "Old scenes stay in memory.");
    }

    /// <summary>Goes to every field and back home, and gives the scenes it left.</summary>
    /// <remarks>A frame of its own: once it returns, no slot of the caller's can still hold a scene that was left.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> Travel(TestGame game)
    {
        Action[] trips =
        [
            .. Enumerable.Range(0, 5).Select(stage => (Action)(() => GameManager.Enter(stage))),
            () => NecroStageManager.Enter(0),
            NecroInfiniteManager.Enter,
        ];
        List<WeakReference> left = [];
        foreach (var change in trips.SelectMany(trip => new[] { trip, HomeManager.Return }))
        {
            left.Add(new WeakReference(Scene.Root));
            change();
            Stay(game);
        }

        return left;
    }

    /// <summary>The objects kept across loads, and the live heap once all garbage is gone and the large objects are packed.</summary>
    private static (int Objects, long Bytes) Measure()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return (Scene.KeptRoot.SelfAndDescendants(includeInactive: true).Count(), GC.GetTotalMemory(forceFullCollection: false));
    }

    private static void Stay(TestGame game)
    {
        game.Settle(0);
        if (game.CanTap("MessageBoxUI/OK"))
        {
            game.Tap("MessageBoxUI/OK");
        }

        if (GameManager.IsValid())
        {
            game.SpawnWild(UnitIds.Wolf, followers: 3);
        }

        game.Steer(Vector2.UnitY);
        game.Run(2);
        game.Steer(Vector2.Zero);
        RecordingPainter.OfFrame();
    }
}
