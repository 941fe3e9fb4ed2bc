namespace Thornkeep.Tests;

/// <summary>
/// Every place that stops the game's time shares it with the pausing screens opened over it: time stands still while either
/// holds it, and runs again only once both have let go, whichever lets go first where either can.
/// </summary>
public sealed class TimeHolderTests
{
    /// <summary>Reaches a place that holds time still, and does there what lets it go.</summary>
    /// <param name="IsCoveredByIt">The pause lies over what lets the place go, so it is always the first to close.</param>
    private sealed record Place(Func<TestGame> Reach, Action<TestGame> LetGo, Pause Over, bool IsCoveredByIt = false);

    /// <summary>A pausing screen, opened and closed as its buttons do, wherever they may be covered.</summary>
    private sealed record Pause(Action Open, Action Close);

    private static readonly Pause Settings = new(() => Hud.pauseUI.Show(), () => Hud.pauseUI.Hide());

    // Kept across scene changes, so that it can still be open once a place has gone with its scene.
    private static readonly Pause Tips = new(
        () => MessageBoxManager.Instance.ShowTimeLimitTips("Event", "Tame a mouse a day."),
        () => MessageBoxManager.Instance.TipsPanel.OnOKButton());

    private static readonly Dictionary<string, Place> Places = new()
    {
        ["the taming lesson"] = new(
            () =>
            {
                var game = TestGame.AtTitle();
                new Pupil(game).Learn(upTo: "taming_mouse");
                return game;
            },
            // The lesson's two steps, ended as their touches end them.
            _ => Enumerable.Range(0, 2).ToList().ForEach(_ => TutorialManager.Instance!.OnTouch()),
            Settings),
        ["the tower's lesson"] = new(
            () => TestGame.InTower(0, profile => (profile.IsTutorial, profile.TutorialKey) = (false, "select_fuben_floor")),
            _ => TutorialManager.Instance!.EndTutorial("fuben_skill1"),
            Tips),
        ["a tower floor left for home"] = new(
            () =>
            {
                var game = TestGame.InTower(0);
                game.Settle().Tap("Home");
                return game.Settle();
            },
            // Home is loaded once the result has shrunk away.
            game =>
            {
                game.Tower.resultUI.Hide();
                game.Settle();
            },
            Tips),
        ["a host's video"] = new(
            () =>
            {
                var game = TestGame.AtHome();
                Host(game).ShowRewardedVideo("unit", _ => { }, (_, _) => Assert.Fail("The host was busy."));
                return game;
            },
            game => game.Run(SimulatedVideo.Seconds + 0.1f),
            Settings),
        ["the host's payment"] = new(
            () =>
            {
                var game = TestGame.AtHome();
                var order = new Dictionary<string, object> { ["buyQuantity"] = 600, ["currencyType"] = "CNY", ["customId"] = "unit" };
                Host(game).RequestPayment(order, () => Assert.Fail("Nothing was paid."), (_, _) => { });
                return game;
            },
            game => game.Tap("HostPayment/Cancel"),
            Settings),
        ["the shop"] = new(() => Shopping.AtHome().OpenShop("Market"), game => game.Tap("InAppShopUI/Close"), Tips, IsCoveredByIt: true),
        ["the wandering trader"] = new(
            () =>
            {
                var game = TestGame.InQuietStage(1);
                var trader = UnitSpawner.Spawn<ShortNativeObject>(UnitIds.ShortNative, game.Druid.Position + new Vector2(3, 0), Layer.Player);
                trader.SetShopObject(TribeShopType.GoldToJewel);

                // As his bubble does once the druid stands beside him.
                trader.OnOpenShop();
                return game.Settle();
            },
            game => game.Tap("TribeShopUI/Close"),
            Tips,
            IsCoveredByIt: true),
        ["the fish shop"] = new(
            () =>
            {
                var game = TestGame.InStage(4);
                game.Sea.SetStop(true);
                game.VisitSeaSpot("fish-shop");
                game.Tap("InteractionUI/Bubble");
                return game.Settle(0.6f);
            },
            game => game.Tap("FishShopUI/Close"),
            Tips,
            IsCoveredByIt: true),
        ["a curtain over a new area"] = new(
            () =>
            {
                var game = TestGame.AtHome();

                // The pictures of what is built behind it keep coming until let go, or the curtain's second runs out.
                LoadSceneManager.Instance.Fade(0.3f, () => game.App.PicturesComing = int.MaxValue);
                game.RunUntil(() => Time.Scale == 0);
                Assert.True(LoadSceneManager.Instance.IsCurtainDrawn);
                return game;
            },
            game => game.App.PicturesComing = 0,
            Settings),
        ["the way from the title home"] = new(
            () =>
            {
                var game = TestGame.Returning();

                // A host slow to make the new scene's pictures keeps it covered, and still, for a second more.
                var framesOfPictures = 120;
                game.App.FrameEnded += () => game.App.PicturesComing = framesOfPictures > 0 ? framesOfPictures-- : 0;
                game.Tap("TitleUI/Start");
                return game;
            },
            game => game.Settle(),
            Tips),
    };

    public static TheoryData<string, bool> Cases
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var (name, place) in Places)
            {
                cases.Add(name, true);
                if (!place.IsCoveredByIt)
                    cases.Add(name, false);
            }

            return cases;
        }
    }

    private static PlayerGUIManager Hud => PlayerGUIManager.Instance!;

    [Theory]
    [MemberData(nameof(Cases))]
    public void APauseOverAPlaceThatHoldsTimeLeavesItStillUntilBothHaveLetGo(string place, bool isPauseClosedFirst)
    {
        var (reach, letGo, pause, _) = Places[place];
        using var game = reach();
        Assert.Equal(0, Time.Scale);

        // Long enough for a screen to open or close, but no longer: a load may be what holds the place.
        pause.Open();
        game.Run(0.4f);
        Assert.Equal(0, Time.Scale);

        if (isPauseClosedFirst)
            pause.Close();
        else
            letGo(game);
        game.Run(0.4f);
        Assert.True(Time.Scale == 0, $"Time runs in {Scene.Name} once the {(isPauseClosedFirst ? "pause" : "place")} alone has let go.");

        if (isPauseClosedFirst)
            letGo(game);
        else
            pause.Close();
        game.Settle();
        Assert.True(Time.Scale == 1, $"Time stands still in {Scene.Name} once both have let go.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestoredProfileStartsTheTitleRunningOnlyOnceThePausesKeptAcrossTheChangeHaveLetGo(bool isTipsClosedFirst)
    {
        using var game = TestGame.AtHome();
        game.Request((server, done) => server.UploadFile(game.Profile.SaveString(), done));
        game.Tap("Settings");
        game.Tap("PauseUI/Load");
        game.Tap("MessageBoxUI/Yes");

        // A pausing box comes while the answer is awaited.
        Tips.Open();
        game.RunUntil(() => game.Message == "Data loading successful.");
        if (isTipsClosedFirst)
            Tips.Close();
        MessageBoxManager.Instance.messageBoxUI.OnOKButton();

        // The old scene stays still under the settings until it has gone.
        game.Step();
        Assert.Equal(0, Time.Scale);

        game.Settle();
        Assert.Equal((Scenes.Title, isTipsClosedFirst ? 1f : 0f), (Scene.Name, Time.Scale));
        Tips.Close();
        game.Settle();
        Assert.Equal(1, Time.Scale);
    }

    private static LocalHost Host(TestGame game) => (LocalHost)game.App.Services.Get<IHostPlatform>();
}
