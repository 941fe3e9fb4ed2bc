using System.Collections.Concurrent;

namespace Thornkeep.Game;

/// <summary>What a map says of one of its caves. See docs/MAPS.md.</summary>
/// <param name="Look">A file of <c>assets/maps/caves</c>.</param>
/// <param name="Shape">A file of <c>assets/maps/caves/shapes</c>.</param>
public sealed record CaveData(int Stage, string Look, string Shape, int Guardian, int Followers = 0, int Count = 0)
{
    /// <summary>The traps that are set in batches.</summary>
    public TrapSet? Traps { get; init; }

    /// <summary>A boss cave that has these sets them in bursts, besides its other traps.</summary>
    public TrapSet? Spikes { get; init; }

    /// <summary>A pool of traps and the pace at which they are set.</summary>
    /// <param name="Kinds">Taken in turn until the pool is full.</param>
    /// <param name="Every">The least and the most seconds between two traps, or two bursts.</param>
    /// <param name="Batch">The least and the most traps at a time.</param>
    /// <param name="Warning">The seconds from a trap's mark to its blow.</param>
    public sealed record TrapSet(string[] Kinds, Vector2 Every, int[] Batch, int Damage = 0, float Warning = 1.5f, int Pool = 8)
    {
        public IEnumerable<SceneObject> Build() => Enumerable.Range(0, Pool)
            .Select(i => Kinds[i % Kinds.Length])
            .Select(kind => new SceneObject(kind) { Trap(kind) }.Inactive());

        private TrapObject Trap(string kind) => kind switch
        {
            "stalactite" or "icicle" or "ember" => new StalactiteObject($"trap-{kind}") { damage = Damage, speed = Warning },
            "spikes" => new SpineObject { damage = Damage, delay = Warning },
            "sap" => new SlowGroundObject(),
            "tornado" => new TornadoObject { moveSpeed = 1.4f },
            _ => throw new AssetException($"A cave has a trap of the unknown kind \"{kind}\"."),
        };
    }
}

/// <summary>The colours and pictures of a kind of cave.</summary>
/// <param name="Rock">Names the set of pictures: <c>cave-mouth-ROCK</c>, <c>cave-wall-ROCK</c> and <c>cave-boulder-ROCK</c>.</param>
/// <param name="Props">What stands along the walls.</param>
/// <param name="Litter">What lies on the floor.</param>
public sealed record CaveLook(string Rock, Color Dark, Color Floor, Color[] Patches, Color Light, string[] Props, string[] Litter)
{
    private static readonly ConcurrentDictionary<string, CaveLook> Loaded = [];

    public static CaveLook Named(string name) => Loaded.GetOrAdd(name, static key => Assets.ReadJson<CaveLook>($"maps/caves/{key}.json"));

    /// <summary>The floor's colour, so far into the dark.</summary>
    public Color Shade(float share) => Color.Lerp(Floor, Dark, share);
}
