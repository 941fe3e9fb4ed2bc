namespace Thornkeep.Harness;

/// <summary>The game broke a rule that must hold whatever the player does.</summary>
public sealed class SoakException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Looks at every frame of one run for states that a player could not leave, and for wrong balances.</summary>
internal sealed class Watchdog
{
    private const int GraceFrames = 3 * Time.FramesPerSecond;
    private const int FramesBetweenLooks = 10;

    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.2f, 0.35f), new(0.8f, 0.65f), new(0.3f, 0.15f)];

    private readonly Dictionary<string, long> wrongSince = [];
    private Purse purse = Purse.Current;

    /// <summary>The changes of the balances since this list was last cleared.</summary>
    public List<Purse> Payments { get; } = [];

    /// <summary>Whether the player is playing: the druid obeys, time runs and the back key works.</summary>
    public static bool IsFree => IsFieldOpen && Time.Scale > 0 && BackButtonManager.Instance.IsBack
        && PlayerObject.Instance is { IsLife: true, IsStun: false, IsStop: false };

    public static bool IsFrozen => Time.Scale == 0 && IsFieldOpen;

    /// <summary>Whether the stick takes the finger: no screen, curtain or lesson lies over the field.</summary>
    private static bool IsFieldOpen => LoadSceneManager.Instance is { IsLoading: false, IsCurtainDrawn: false }
        && Array.Exists(Probes, probe => UserInterface.Current.WidgetAt(probe * Screen.Size) is PointerArea { Name: "Stick" });

    private static bool TutorialPointsAtNothing =>
        TutorialManager.Instance is { } tutorial && (tutorial.IsUITutorial || tutorial.IsInteractionTutorial)
        && tutorial.GetTutorialInfo(UserDataManager1.Instance.TutorialKey) is var step
        && (step is null || (step.CursorTargetObject is not null && tutorial.Target is not { IsActiveInHierarchy: true }));

    public void Look()
    {
        CheckBalances();
        if (Time.Frame % FramesBetweenLooks != 0)
        {
            return;
        }

        Forbid("Time stands still with nothing open", IsFrozen);
        Forbid("The tutorial points at nothing", TutorialPointsAtNothing);
        Forbid("The druid is nowhere", PlayerObject.Instance is { } druid && !float.IsFinite(druid.Position.Length()));
    }

    private void CheckBalances()
    {
        var now = Purse.Current;
        if (now == purse)
        {
            return;
        }

        // A balance that overflows comes round below zero. A debt of material, which the game keeps, is no overflow.
        if (now.Amounts.Zip(purse.Amounts).Any(pair => pair.First < 0 && pair.Second >= 0))
        {
            throw new SoakException($"The balances went from {purse} to {now}.");
        }

        Payments.Add(now - purse);
        purse = now;
    }

    private void Forbid(string fault, bool holds)
    {
        if (!holds)
        {
            wrongSince.Remove(fault);
        }
        else if (!wrongSince.TryAdd(fault, Time.Frame) && Time.Frame - wrongSince[fault] > GraceFrames)
        {
            throw new SoakException($"{fault}.");
        }
    }
}
