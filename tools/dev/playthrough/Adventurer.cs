namespace Thornkeep.Dev;

/// <summary>A scripted player. It may read anything, but it acts only by steering and tapping, and it never pays.</summary>
/// <param name="stage">The stage that it plays, counted from 0.</param>
internal sealed partial class Adventurer(TestGame game, int stage, TextWriter diary)
{
    private const int FramesAMove = 6;
    private const int MostMissesInARow = 30;

    /// <summary>So many minutes with nothing to note mean that the player is stuck.</summary>
    private const float LongestSilence = 10;

    private static readonly string[] Dismissals = ["OK", "Claim", "Collect", "Close", "MessageBoxUI/No"];

    private readonly Pupil pupil = new(game);
    private readonly WayFinder wayFinder = new();
    private string? scene;
    private float lastNote;

    public static float Minutes => Time.Frame / (60f * Time.FramesPerSecond);

    public int Falls { get; private set; }

    /// <summary>The longest time, in minutes, without a new or better weapon, armour, animal or hero from the keepers.</summary>
    public float LongestWait { get; private set; }

    private UserDataManager1 Profile => game.Profile;

    private PlayerObject Druid => game.Druid;

    private static UnitDataTable Units => UnitDataTable.Instance;

    /// <summary>Plays until the stage's boss has fallen; false if the clock reaches the limit first.</summary>
    public bool Clear(float limitInMinutes)
    {
        for (var misses = 0; !Profile.IsFristClearStage(stage) && Minutes < limitInMinutes;)
        {
            if (Minutes - lastNote > LongestSilence)
                throw new TimeoutException($"Stuck in {scene} at {Druid.Position}, among: {string.Join(" | ", game.VisibleTexts())}");

            try
            {
                Move();
                misses = 0;
            }
            catch (TapException miss) when (++misses < MostMissesInARow)
            {
                // Something popped up over the button; the next move deals with it.
                Note(miss.Message);
            }
        }

        game.Steer(Vector2.Zero);
        return Profile.IsFristClearStage(stage);
    }

    private void Move()
    {
        if (LoadSceneManager.Instance is not { IsLoading: false, IsCurtainDrawn: false })
        {
            game.Steer(Vector2.Zero);
            game.Settle();
        }
        else if (scene != Scene.Name)
        {
            Arrive();
        }
        else if (!pupil.Obey() && !DismissWindow())
        {
            if (TutorialManager.Instance is { IsInteractionTutorial: true, Target: { } place })
                StepToward(place.Position, reach: 0.8f);
            else if (scene == Scenes.Home)
                RunErrands();
            else if (GameManager.IsValid())
                Roam();

            game.Step(FramesAMove);
        }
    }

    private void Arrive()
    {
        scene = Scene.Name;
        wayFinder.Forget();
        game.Steer(Vector2.Zero);
        game.Run(1);
        if (GameManager.IsValid())
            PlanTrip();
    }

    private bool DismissWindow()
    {
        if (UserInterface.Current.WidgetAt(Screen.Center) is PointerArea || !Array.Exists(Dismissals, game.CanTap))
            return false;

        // A lesson may be about to begin on this very window.
        game.Steer(Vector2.Zero);
        game.Run(0.6f);
        if (PlayerObject.Instance is { HasFallen: true } && game.Message is not null)
        {
            Falls++;
            Note("fell");
        }

        if (!pupil.Obey() && Array.Find(Dismissals, game.CanTap) is { } button)
            game.Tap(button);
        return true;
    }

    /// <returns>Whether the druid is there.</returns>
    private bool StepToward(Vector2 place, float reach)
    {
        var isThere = Vector2.Distance(Druid.Position, place) <= reach;
        game.Steer(isThere ? Vector2.Zero : wayFinder.Heading(Druid.Position, place, reach));
        return isThere;
    }

    private void Note(string text)
    {
        lastNote = Minutes;
        diary.WriteLine($"{Minutes,6:0.0}  {text}");
    }
}
