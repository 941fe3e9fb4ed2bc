/*
 * Tallies frames by place, troubles by kind and the names of opened screens, and merges other
 * tallies with Add. NoteFrame runs at each frame's end and NoteScreens before each move, so a
 * screen that opens and closes between two moves is not recorded.
 */
namespace Thornkeep.Harness;

/// <summary>Where random players have been: the frames they spent in each place, and the screens they opened.</summary>
public sealed class Travelogue
{
    private bool isInLair;

    public SortedDictionary<string, long> Places { get; } = new(StringComparer.Ordinal);

    /// <summary>How often each kind of trouble came.</summary>
    public SortedDictionary<string, long> Troubles { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// NoteFrame adds one to a single place per frame, so the sum is the number of frames noted.
    /// </summary>
    public long Frames => Places.Values.Sum();

    /// <summary>The game's screens that nobody opened.</summary>
    public IEnumerable<string> Unseen =>
        from type in typeof(UIBase).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(UIBase)) && !type.IsAbstract && !Screens.Contains(type.Name)
        orderby type.Name
        select type.Name;

    internal static bool IsInCave => GameManager.Instance is { } stage
        && (stage is Stage4GameManager { IsCave: true } || PlayerObject.Instance is { Position.X: > GameManager.CaveEdge });

    public void Add(Travelogue other)
    {
        Screens.UnionWith(other.Screens);
        foreach (var (own, others) in new[] { (Places, other.Places), (Troubles, other.Troubles) })
        {
            foreach (var (name, count) in others)
            {
                own[name] = own.GetValueOrDefault(name) + count;
            }
        }
    }

    internal void NoteFrame()
    {
        // The search for the boss runs once a second and its answer is kept between, so the lair's
        // count can lag by up to a second.
        if (Time.Frame % Time.FramesPerSecond == 0)
        {
            isInLair = GameManager.Instance is Stage5GameManager && Scene.Find<LastBossObject>() is not null;
        }

        var place = isInLair ? Scenes.Stage(5) + "/lair" : IsInCave ? Scene.Name + "/cave" : Scene.Name;
        Places[place] = Places.GetValueOrDefault(place) + 1;
    }

    internal void NoteScreens(IEnumerable<Widget> shown)
    {
        foreach (var screen in shown.Select(widget => widget.Get<UIBase>() ?? widget.Parent?.Get<UIBase>()))
        {
            // Climbs the base types up to UIBase, so opening a derived screen also marks its
            // concrete base classes as seen.
            for (var type = screen?.GetType(); type is not null && type != typeof(UIBase); type = type.BaseType)
            {
                if (!type.IsAbstract)
                    Screens.Add(type.Name);
            }
        }
    }
}
