namespace Thornkeep.Dev;

/// <summary>
/// A new player's first day and night out, straight after the first hunt's lesson: it walks the meadow's paths, fights every
/// pack it meets there and tames while the herd has room. It never buys, drinks at a well or goes home, so a fall ends its night.
/// </summary>
internal sealed class Newcomer(TestGame game, TextWriter diary)
{
    private const string Meadow = "Clover Meadow";
    private const float Sight = 5, Reach = 1.5f, PathStep = 3;
    private const int FramesAMove = 6;

    /// <summary>Longer than a whole day and night, however much of the day the lessons took.</summary>
    private const float LongestCycle = 2 * 900;

    private static readonly string[] Dismissals = ["OK", "Claim", "Collect", "Close", "MessageBoxUI/No"];

    private readonly MapLayout map = MapLayout.Named("stage1");
    private readonly WayFinder wayFinder = new();
    private readonly List<Vector2> walk = [];
    private int meadow, next;
    private UnitObject? lastElite;

    public int Falls { get; private set; }

    /// <summary>Whether something took it out of the stage before the night was over, which it never asks for.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>The fewest animals in the herd since the lesson filled it.</summary>
    public int HerdLeast { get; private set; } = int.MaxValue;

    private PlayerObject Druid => game.Druid;

    private static GameManager Stage => Statics.Require<GameManager>();

    private static bool IsLessonOnShow => TutorialManager.Instance is { IsUITutorial: true } or { IsInteractionTutorial: true };

    /// <summary>Learns up to the end of the first hunt, then plays until the first night is over.</summary>
    public void Live()
    {
        new Pupil(game).LearnUntil(() => game.Profile.TutorialKey == "pet_first" && GameManager.IsValid() && !IsLessonOnShow);
        game.Steer(Vector2.Zero);
        LayOutWalk();
        var (start, hasSeenNight) = (Time.Now, false);
        Note($"out with {Druid.unitList.Count} animals, {game.Profile.GameTimer.cooltime} s of the day left");
        while (Time.Now - start < LongestCycle && !(hasSeenNight && GameManager.Instance is { IsNight: false }))
        {
            if (!GameManager.IsValid())
            {
                (HasLeft, HerdLeast) = (true, 0);
                Note($"found itself in {Scene.Name}, out of the stage");
                return;
            }

            if (!hasSeenNight && Stage.IsNight)
                Note($"night falls with {Druid.unitList.Count} animals, druid at {100 * Druid.HPRatio:0}%");
            hasSeenNight |= Stage.IsNight;
            if (Druid.HasFallen)
            {
                Falls++;
                HerdLeast = 0;
                Note("fell");
                return;
            }

            Move();
            if (GameManager.IsValid())
                HerdLeast = Math.Min(HerdLeast, Druid.unitList.Count);
        }

        Note($"morning with {Druid.unitList.Count} animals, druid at {100 * Druid.HPRatio:0}%");
    }

    private bool IsInMeadow(Vector2 place) => map.AreaIndexAt(place) == meadow;

    /// <summary>Points along the paths where they cross the meadow, there and back, in the order in which the paths run.</summary>
    private void LayOutWalk()
    {
        meadow = Array.FindIndex(map.Data.Areas, area => area.Name == Meadow);
        walk.AddRange(map.Data.Paths.SelectMany(path => path.Routes)
            .SelectMany(route => MapLayout.Along([.. route, .. route.Reverse()], PathStep).Select(step => step.Position))
            .Where(point => IsInMeadow(point) && WayFinder.IsFree(point)));
        next = walk.IndexOf(walk.MinBy(point => Vector2.Distance(point, Druid.Position)));
    }

    private void Move()
    {
        if (DismissWindow())
            return;

        var foe = Tactics.NearestFoe(Druid.Position, Sight) is { } near && IsInMeadow(near.Position) ? near : null;
        if (foe is { UnitData.UnitGrade: UnitGrade.Elite } && (foe.ownerUnit ?? foe) != lastElite)
        {
            lastElite = foe.ownerUnit ?? foe;
            Note($"meets an elite {foe.UnitData.name} with {Druid.unitList.Count} animals");
        }

        if (Druid is { IsLife: true, IsStun: false } && !AnswerTaming())
            game.Steer(foe is not null ? Tactics.Against(Druid, foe) : Walk());
        game.Step(FramesAMove);
    }

    private Vector2 Walk()
    {
        if (Vector2.Distance(Druid.Position, walk[next]) < Reach)
            next = (next + 1) % walk.Count;
        return wayFinder.Heading(Druid.Position, walk[next], Reach);
    }

    private bool DismissWindow()
    {
        if (Array.Find(Dismissals, game.CanTap) is not { } button)
            return false;

        if (MessageBoxManager.Instance.HintPanel.isShow)
            Note($"told what the night brings, {game.Profile.GameTimer.cooltime} s before the day ends");
        game.Steer(Vector2.Zero);
        game.Tap(button);
        return true;
    }

    /// <summary>Steps up to a dazed animal that can be tamed, and tames it if there is room, or else takes its material.</summary>
    private bool AnswerTaming()
    {
        var body = Physics.OverlapCircleAll(Druid.Position, Sight, Layer.Enermy)
            .Select(UnitObject.Of)
            .Where(unit => unit is { IsLife: false, IsCatch: true, IsTaming: false })
            .MinBy(unit => Vector2.DistanceSquared(unit!.Position, Druid.Position));
        if (body is null || Tactics.NearestFoe(Druid.Position, Sight) is not null)
            return false;

        if (GUIManager.Instance?.TamingUI.GetTamingUI(body) is not { isShow: true } popup)
        {
            game.Steer(wayFinder.Heading(Druid.Position, body.Position, 1));
            return true;
        }

        game.Steer(Vector2.Zero);
        game.Run(0.4f);
        var isFull = game.Profile.IsMaxTaming();
        var answer = isFull ? popup.GetNoObject() : popup.GetYesObject();

        // A bubble over the answer, such as the signpost's that leads home, is walked away from rather than pressed.
        if (!popup.isShow || UserInterface.Current.WidgetAt(answer.ScreenRect.Center) != answer)
            return false;

        game.TapAt(answer.ScreenRect.Center);
        Note($"{(isFull ? "took the material of" : "tamed")} a {body.UnitData.name}");
        return true;
    }

    private void Note(string text) => diary.WriteLine($"{Adventurer.Minutes,6:0.0}  {text}");
}
