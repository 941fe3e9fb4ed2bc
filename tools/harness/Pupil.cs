namespace Thornkeep.Harness;

/// <summary>A new player who does what the tutorial's pointer says, and between its lessons what they must to earn the next.</summary>
public sealed class Pupil(TestGame game)
{
    private const int MostMoves = 4000;
    private const int MousePet = UnitIds.Mouse + UnitIds.ObtainedOffset;

    private static TutorialManager? Tutorial => TutorialManager.Instance;

    /// <summary>The step on show, or null between steps.</summary>
    public string? Step => Tutorial is { IsUITutorial: true } or { IsInteractionTutorial: true } ? game.Profile.TutorialKey : null;

    /// <summary>Every step that was shown, in order.</summary>
    public List<string> Seen { get; } = [];

    /// <summary>Follows the tutorial until it is finished, or until a step is on show.</summary>
    public void Learn(string? upTo = null) => LearnUntil(() => upTo is not null && Step == upTo);

    /// <summary>Follows the tutorial until it is finished, or until <paramref name="isDone"/> holds.</summary>
    public void LearnUntil(Func<bool> isDone)
    {
        for (var move = 0; !game.Profile.IsTutorial && !isDone(); move++)
        {
            if (move == MostMoves)
            {
                throw new TimeoutException($"Stuck at \"{game.Profile.TutorialKey}\" in {Scene.Name}, among: {string.Join(" | ", game.VisibleTexts())}");
            }

            if (Step is { } step && Seen.LastOrDefault() != step)
            {
                Seen.Add(step);
            }

            Move();
        }

        game.Steer(Vector2.Zero);
    }

    /// <summary>Passes the title and the opening, or taps what a lesson points at; false if nothing asks for a tap.</summary>
    public bool Obey()
    {
        if (Scene.Name is Scenes.Title or Scenes.Opening)
        {
            game.Tap(Scene.Name == Scenes.Title ? "Start" : "Skip");
            return true;
        }

        if (Tutorial is not { IsUITutorial: true } || game.Message is not null)
        {
            return false;
        }

        var target = Tutorial.Target as Widget;
        var button = target?.SelfAndDescendants().OfType<Button>().FirstOrDefault() ?? target;
        game.Steer(Vector2.Zero);
        game.TapAt(button?.ScreenRect.Center ?? Screen.Center);
        game.Run(0.1f);
        return true;
    }

    private void Move()
    {
        game.Steer(Vector2.Zero);
        if (LoadSceneManager.Instance.IsLoading)
        {
            game.Settle(0);
        }
        else if (!Obey() && !DismissWindow())
        {
            Roam();
        }
    }

    private bool DismissWindow()
    {
        var button = Array.Find(["OK", "Claim", "Close"], game.CanTap);
        if (button is null)
        {
            return false;
        }

        // A step may be about to begin on this very window.
        game.Run(0.6f);
        if ((Tutorial is not { IsUITutorial: true } || game.Message is not null) && game.CanTap(button))
        {
            game.Tap(button);
        }

        return true;
    }

    private void Roam()
    {
        var profile = game.Profile;
        if (Tutorial is { IsInteractionTutorial: true, Target: { } place })
        {
            // The sideways wobble slips round whatever stands in the way.
            game.Steer((place.Position - game.Druid.Position).Normalized().Turned(50 * MathF.Sin(Time.Now * 2)));
        }
        else if (GameManager.IsValid())
        {
            Hunt(profile);
        }
        else if (Scene.Name == Scenes.Home && Time.Frame % 60 < 6 && !game.Druid.IsStun)
        {
            EarnNextLesson(profile);
        }

        game.Step(6);
    }

    private void Hunt(UserDataManager1 profile)
    {
        if (profile.TutorialKey == "pet_first" && profile.GetPermanentAnimal(MousePet) is { CurrentExpCount: >= 3 })
        {
            GameManager.Instance!.OnHome();
            return;
        }

        if (game.CanTap("TamingTryUI/Yes") && profile.TutorialKey != "taming_mouse" && !profile.IsMaxTaming())
        {
            game.TapAt(game.FindWidget<Button>("TamingTryUI/Yes").ScreenRect.Center);
        }
        else if (!game.IsShown("TamingTryUI"))
        {
            game.SpawnDowned(UnitIds.Mouse, killer: game.Druid);
        }
    }

    /// <summary>Stands in for the hours of play between lessons: souls, a chest, the Mammoth.</summary>
    private void EarnNextLesson(UserDataManager1 profile)
    {
        game.Run(1);
        if (Step is not null || LoadSceneManager.Instance.IsLoading || Array.Exists(["OK", "Claim", "Close"], game.CanTap))
        {
            return;
        }

        switch (profile.TutorialKey)
        {
            case "pet_first":
                GameManager.Enter(0);
                return;
            case "open_egg":
                var chests = Treasure.Instance!;
                profile.AddTreasure(new() { treasure = chests.FindChest(chests.TPosition1[0].treasureid)! });
                break;
            case "first_fuben":
                profile.SetFristClearStage(0);
                break;
            default:
                return;
        }

        game.Load(Scenes.Home);
    }
}
