using System.Diagnostics.CodeAnalysis;

namespace Thornkeep.Harness;

/// <summary>A seeded player who presses whatever can be pressed, and throws a <see cref="SoakException"/> when the game fails.</summary>
public sealed partial class RandomPlayer : IDisposable
{
    private const int RememberedMoves = 14;

    /// <summary>After so many frames in screens there is no way back to the game.</summary>
    private const int Despair = 150 * Time.FramesPerSecond;

    private readonly Random dice;
    private readonly string[] errands;
    private readonly Dictionary<string, int> tries = [];
    private readonly Queue<string> lastMoves = new();
    private readonly (int Weight, Action Move)[] inScreens, onField, inModes;

    /// <summary>After so many frames in screens the player looks for the way out.</summary>
    private readonly int patience;

    /// <summary>Where the player likes to go: the five stages by index, then the tower and the defence.</summary>
    private readonly int haunt;

    private Watchdog watchdog;
    private long frames, lastFree;

    /// <param name="errands">Parts of the names of what to press and visit most. A player with errands stays at home.</param>
    public RandomPlayer(TestGame game, int seed, params string[] errands)
    {
        dice = new Random(seed);
        this.errands = errands;
        Watch(game);

        // Some players would rather browse the home's screens than go anywhere.
        var isHomebody = OneIn(8) || errands.Length > 0;
        haunt = seed % Destinations;
        patience = (isHomebody ? 30 : 5) * Time.FramesPerSecond;
        inScreens =
        [
            (120, TapControl), (30, DoubleTap), (8, TapAnywhere), (8, Drag), (3, TurnWheel), (9, PressBack), (4, Linger), (2, Steer),
            (3, MeetTrouble),
        ];
        onField =
        [
            (isHomebody ? 24 : 8, TapControl), (3, DoubleTap), (2, TapAnywhere), (6, Drag), (2, PressBack), (3, Linger), (16, Steer),
            (2, MeetTrouble), (30, GoSomewhere), (14, Strike), (1, Fall), (isHomebody ? 1 : 20, Travel), (2, MeetTrader),
        ];
        inModes = [(6, TapControl), (2, DoubleTap), (3, Drag), (10, Linger), (12, Steer), (1, MeetTrouble), (90, Strike), (1, Fall)];
    }

    /// <summary>The game being played; a restart replaces it.</summary>
    public TestGame Game { get; private set; }

    public Travelogue Travelogue { get; } = new();

    public void Play(long moreFrames)
    {
        try
        {
            for (var end = frames + moreFrames; frames < end;)
            {
                MoveOrRestart();
            }
        }
        catch (Exception error)
        {
            var fault = error is SoakException ? error.Message : error.ToString();
            throw new SoakException($"{fault}\nAt frame {frames}, {Situation()}\nLast moves:\n  {string.Join("\n  ", lastMoves)}", error);
        }
    }

    public void Dispose() => Game.Dispose();

    private static string Situation()
    {
        var druid = PlayerObject.Instance;
        var screens = Scene.FindAll<UIBase>().Where(screen => screen is { isShow: true, isUI: true }).Select(each => each.GetType().Name);
        return $"in {Scene.Name}: time scale {Time.Scale}, back key {BackButtonManager.Instance.IsBack}, "
            + $"tutorial at \"{UserDataManager1.Instance.TutorialKey}\", "
            + $"druid alive {druid?.IsLife} stopped {druid?.IsStop} stunned {druid?.IsStun}, "
            + $"showing [{string.Join(", ", screens)}], in the middle {UserInterface.Current.WidgetAt(Screen.Center)?.Path}";
    }

    [MemberNotNull(nameof(Game), nameof(watchdog))]
    private void Watch(TestGame game)
    {
        game.App.MakeCurrent();
        Game = game;
        watchdog = new Watchdog();
        lastFree = frames;
        game.App.FrameEnded += () =>
        {
            frames++;
            Travelogue.NoteFrame();
            watchdog.Look();
            if (game.App.IsQuitting)
            {
                throw new OperationCanceledException("The window closes in the middle of the move.");
            }
        };
    }

    private void MoveOrRestart()
    {
        try
        {
            Move();
        }
        catch (OperationCanceledException) when (Game.App.IsQuitting)
        {
            Restart(killed: false);
        }
    }

    private void Move()
    {
        Game.App.MakeCurrent();
        Travelogue.NoteScreens(WidgetPath.AllShown());
        if (OneIn(10))
        {
            RecordingPainter.OfFrame();
        }

        // Opening and closing a screen could set time going again, and hide the fault from the watchdog.
        while (Watchdog.IsFrozen)
        {
            Game.Step();
        }

        var isFree = Watchdog.IsFree;
        lastFree = isFree ? frames : lastFree;
        if (frames - lastFree > Despair)
        {
            throw new SoakException($"There is no way back to the game. Within reach: {HeadlessHost.ButtonsWithinReach()}.");
        }

        if (UserInterface.Current.Focused is not null && !OneIn(3))
            TypeSomething();
        else if (frames - lastFree > patience && !OneIn(4))
            SeekWayOut();
        else
            Choose(!isFree ? inScreens : Scene.Name is Scenes.Tower or Scenes.Defence ? inModes : onField)();

        // Mostly in time for a screen to finish opening, sometimes in the middle of it.
        Game.Step(OneIn(3) ? dice.Next(6) : dice.Next(10, 26));
    }

    private Action Choose((int Weight, Action Move)[] choices)
    {
        var roll = dice.Next(choices.Sum(choice => choice.Weight));
        return choices.First(choice => (roll -= choice.Weight) < 0).Move;
    }

    /// <summary>The lower, the sooner: what was tried least comes first, which takes the player into every corner.</summary>
    private double Turn(string kind) =>
        (1 + tries.GetValueOrDefault(kind)) * dice.NextDouble() * (errands.Any(kind.Contains) ? 0.02 : 1) * (IsWayHome(kind) ? 30 : 1);

    private static bool IsWayHome(string kind) => Scene.Name != Scenes.Home && kind.Contains("Home");

    private void Try(string kind) => tries[kind] = tries.GetValueOrDefault(kind) + 1;

    private T Pick<T>(IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    private bool OneIn(int chances) => dice.Next(chances) == 0;

    private void Note(string move)
    {
        lastMoves.Enqueue($"{frames,6} {move}");
        if (lastMoves.Count > RememberedMoves)
        {
            lastMoves.Dequeue();
        }
    }
}
