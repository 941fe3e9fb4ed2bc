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

    /// <summary>A loss ends once this many seconds pass with no animal lost.</summary>
    private const float LossGap = 5;

    /// <summary>Longer than a whole day and night, however much of the day the lessons took.</summary>
    private const float LongestCycle = 2 * 900;

    private static readonly string[] Dismissals = ["OK", "Claim", "Collect", "Close", "MessageBoxUI/No"];

    private readonly MapLayout map = MapLayout.Named("stage1");
    private readonly WayFinder wayFinder = new();
    private readonly List<Vector2> walk = [];
    private int meadow, next, lastHerd;
    private Loss? loss;
    private UnitObject? lastElite;

    public int Falls { get; private set; }

    /// <summary>Whether something took it out of the stage before the night was over, which it never asks for.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>The fewest animals in the herd from the end of the lesson until night falls.</summary>
    public int DayLeast { get; private set; } = int.MaxValue;

    /// <summary>The fewest animals in the herd from nightfall until morning.</summary>
    public int NightLeast { get; private set; } = int.MaxValue;

    /// <summary>The worst loss of the day: how many animals one fight took, from how many, against what, and in how long.</summary>
    public string DayWorst { get; private set; } = "";

    public int DayWorstLost { get; private set; }

    private PlayerObject Druid => game.Druid;

    /// <summary>The herd's health together, as a share of its whole: ten animals on their last legs are no herd of ten.</summary>
    private string HerdHealth() =>
        $"{100f * Druid.unitList.Sum(pet => pet.UnitHP) / Math.Max(1, Druid.unitList.Sum(pet => pet.UnitMaxHP)):0}% of their health";

    private static GameManager Stage => Statics.Require<GameManager>();

    private static bool IsLessonOnShow => TutorialManager.Instance is { IsUITutorial: true } or { IsInteractionTutorial: true };

    /// <summary>Learns up to the end of the first hunt, then plays until the first night is over.</summary>
    public void Live()
    {
        new Pupil(game).LearnUntil(() => game.Profile.TutorialKey == "pet_first" && GameManager.IsValid() && !IsLessonOnShow);
        game.Steer(Vector2.Zero);
        LayOutWalk();
        var (start, hasSeenNight) = (Time.Now, false);
        lastHerd = Druid.unitList.Count;
        Note($"out with {Druid.unitList.Count} animals, {game.Profile.GameTimer.cooltime} s of the day left");
        while (Time.Now - start < LongestCycle && !(hasSeenNight && GameManager.Instance is { IsNight: false }))
        {
            if (!GameManager.IsValid())
            {
                (HasLeft, DayLeast, NightLeast) = (true, 0, 0);
                Note($"found itself in {Scene.Name}, out of the stage");
                return;
            }

            if (!hasSeenNight && Stage.IsNight)
                Note($"night falls with {Druid.unitList.Count} animals at {HerdHealth()}, druid at {100 * Druid.HPRatio:0}%");
            hasSeenNight |= Stage.IsNight;
            if (Druid.HasFallen)
            {
                Falls++;
                (DayLeast, NightLeast) = (hasSeenNight ? DayLeast : 0, 0);
                Note("fell");
                return;
            }

            Move();
            if (!GameManager.IsValid())
                continue;
            var herd = Druid.unitList.Count;
            if (hasSeenNight)
                NightLeast = Math.Min(NightLeast, herd);
            else
                DayLeast = Math.Min(DayLeast, herd);
            Count(herd, hasSeenNight ? "night" : "day");
        }

        Count(Druid.unitList.Count, "night", isOver: true);

        Note($"morning with {Druid.unitList.Count} animals at {HerdHealth()}, druid at {100 * Druid.HPRatio:0}%");
    }

    /// <summary>
    /// Follows a loss from its first fallen animal until none has fallen for a while, and notes how many fell, from how many,
    /// in how long, and the most foes in sight meanwhile.
    /// </summary>
    private void Count(int herd, string part, bool isOver = false)
    {
        if (loss is { } ongoing && (isOver || Time.Now - ongoing.Last > LossGap))
        {
            var line = $"{ongoing.From - ongoing.Least} of {ongoing.From} animals in {ongoing.Last - ongoing.Start:0} s, at most {ongoing.Foe} in sight";
            Note($"lost {line}, in the {ongoing.Part}");
            if (ongoing.Part == "day" && ongoing.From - ongoing.Least > DayWorstLost)
                (DayWorst, DayWorstLost) = (line, ongoing.From - ongoing.Least);
            loss = null;
        }

        if (herd < lastHerd && !isOver)
        {
            loss ??= new(lastHerd, herd, Time.Now, Time.Now, 0, "", part);
            loss = loss with { Least = Math.Min(loss.Least, herd), Last = Time.Now };
        }

        if (loss is not null && !isOver && FoesInSight() is var (count, foes) && count > loss.Foes)
            loss = loss with { Foes = count, Foe = foes };

        lastHerd = herd;
    }

    /// <summary>How many foes stand within sight, and of which species: "11 Mouse", "3 Rhino and 2 Mouse".</summary>
    private (int Count, string Foes) FoesInSight()
    {
        var kinds = Physics.OverlapCircleAll(Druid.Position, Sight, Layer.Enermy)
            .Select(UnitObject.Of)
            .Where(unit => unit is { IsLife: true })
            .GroupBy(unit => unit!.UnitData.name)
            .OrderByDescending(kind => kind.Count())
            .Select(kind => (kind.Count(), $"{kind.Count()} {kind.Key}"))
            .ToList();
        return (kinds.Sum(kind => kind.Item1), kinds.Count == 0 ? "nothing in sight" : string.Join(" and ", kinds.Select(kind => kind.Item2)));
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
            List<UnitObject> pack = lastElite is OwnerUnitObject leader ? [leader, .. leader.unitList] : [lastElite];
            var awake = pack.Count(unit => !unit.IsSleep);
            Note($"meets an elite {foe.UnitData.name} pack of {pack.Count} ({awake} awake, {pack.Sum(unit => unit.UnitHP)} hp in all, "
                + $"{foe.UnitAttackDamage} damage every {foe.UnitAttackSpeed:0.0} s each) with {Druid.unitList.Count} animals at {HerdHealth()}");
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

    private sealed record Loss(int From, int Least, float Start, float Last, int Foes, string Foe, string Part);

    private void Note(string text) => diary.WriteLine($"{Adventurer.Minutes,6:0.0}  {text}");
}
