/*
 * Checks the dealings between the game and the platform that hosts it, played here by LocalHost:
 * load events, login codes, payment and rewarded video, along with the consent and nickname
 * windows. HostOf fetches the host from a running game, either to read the events it received or
 * to start a video directly; login and payment go through the screen or SDKControl. Restart shows
 * what was stored.
 */
namespace Thornkeep.Tests;

public sealed class HostTests
{
    [Fact]
    public void TheFirstLoadIsReportedOnceAnInstall()
    {
        using var game = TestGame.AtTitle();
        Assert.Contains("Loadingcompleted", HostOf(game).Events);

        // A restarted game begins with an empty event list, so a second report would show.
        Assert.Empty(HostOf(game.Restart()).Events);
    }

    [Fact]
    public void AfterAFailedLoginTheTitleOffersTheHostsAndItLetsThePlayerIn()
    {
        var device = new TestDevice();
        device.Server.IsDown = true;
        using var game = TestGame.Launch(device);
        game.RunUntil(() => game.CanTap("TitleUI/Log in"));

        device.Server.IsDown = false;
        game.Tap("TitleUI/Log in");
        game.AwaitTitle().PressStart();

        // The login at launch sends both codes blank; these values show that the button went
        // through the host's login first.
        Assert.EndsWith("&anonymousCode=local-anonymous-code&code=local-code", game.Server.QueriesTo("/Api/Login/Index")[^1]);
        Assert.Equal(Scenes.Opening, Scene.Name);
    }

    [Fact]
    public void NoSecretIsLogged()
    {
        using var game = TestGame.AtTitle();
        var client = GameSever.instance!;
        SDKControl.instance!.Login();
        game.Request((server, done) => server.Pay_creatOrder(113, done));
        game.Request((server, done) => server.PVP_jingjichang(done));
        game.Request((server, done) => server.UploadFile("the whole profile", done));
        game.Request((server, done) => server.LoadFile(done));
        // The error body quotes the device id, so logging a failed reply whole would give it away.
        game.Server.Answer("/Login/", $"No such device: {TestServer.DeviceId}", status: 500);
        SDKControl.instance.Login();
        game.Run(1);

        var (key, clearance) = (Settings.Current.RequestKey, Settings.Current.Clearance);
        string[] secrets = [TestServer.DeviceId, $"{client.user_id}", client.Game_order, client.File, "local-code", key, clearance];
        // Proves that logging is on; without it the next check would pass on an empty log.
        Assert.Contains(game.Log.Lines, line => line.Contains("登录返回信息：code 1"));
        Assert.All(secrets, secret => Assert.DoesNotContain(game.Log.Lines, line => line.Contains(secret)));
    }

    [Theory]
    [InlineData("Pay", 1)]
    [InlineData("Cancel", 0)]
    public void ThePaymentDialogLiesOverTheBlockerInAStageAndOnlyPayTellsTheServer(string button, int payments)
    {
        using var game = TestGame.InStage(1);
        game.Request((server, done) => server.Pay_creatOrder(113, done));
        // Raises the blocker first, so the taps below succeed only if the dialog lies above it.
        MessageBoxManager.Instance.ShowBack(true);

        SDKControl.instance!.Pay(GameSever.instance!.Game_order, 600);
        // The amount is in hundredths: 600 is shown as 6.00.
        Assert.Contains("6.00 CNY", game.VisibleTexts("HostPayment"));
        Assert.Equal(0, Time.Scale);
        game.Tap($"HostPayment/{button}");
        game.Run(1);

        Assert.Equal(payments, game.Server.Calls.Count(call => call.Url.EndsWith("/Host/Pay")));
        Assert.False(game.IsShown("HostPayment"));
    }

    [Fact]
    public void AVideoCountsAsWatchedOnlyAtItsEndAndKeepsTheBackKeyToItself()
    {
        using var game = TestGame.AtHome();
        var outcomes = new List<string>();

        Play();
        Play();
        // The second Play is refused at once as busy. Back then comes half a second before the end
        // and yields False, and the further second confirms that no late True follows.
        game.Run(SimulatedVideo.Seconds - 0.5f);
        Assert.False(game.CanTap("Settings"));
        game.Back();
        game.Run(1);
        // No message and a running clock show that Back did not reach the game beneath.
        Assert.Equal((null, 1), (game.Message, Time.Scale));

        game.Tap("Settings");
        Play();
        game.Run(SimulatedVideo.Seconds + 0.1f);
        Assert.Equal(["busy", "False", "True"], outcomes);
        // The settings window had stopped time, so the video must run without game time and leave
        // the scale at 0 when it ends.
        Assert.Equal(0, Time.Scale);

        void Play() => HostOf(game).ShowRewardedVideo("unit", watched => outcomes.Add($"{watched}"), (_, _) => outcomes.Add("busy"));
    }

    [Fact]
    public void TheConsentPageOpensItsDocumentsAndStoresAgreement()
    {
        using var game = TestGame.AtHome();
        MessageBoxManager.Instance.ShowExplain(Explain.ConsentPage);
        game.Settle().Tap("Explain/Before you play/User Agreement");
        Assert.False(game.CanTap("Explain/Agree"));
        Assert.Empty(game.TextFaults("Explain"));

        game.Tap("Explain/User Agreement/Close");
        game.Tap("Explain/Agree");

        Assert.Equal(1, game.Restart(killed: true).Profile.Infoemation);
    }

    [Fact]
    public void ANewcomerKeepsTheLastNicknameProposedAndThenMeetsTheTutorial()
    {
        using var game = TestGame.Launch(new TestDevice(new TestServerOptions { IsNewcomer = true })).AwaitTitle().Settle();
        game.Tap("GongGaoPanel/Close");
        game.Load(Scenes.Home);
        // The tutorial waits until a name is accepted.
        Assert.False(TutorialManager.Instance!.IsUITutorial);
        var first = game.Settle().VisibleTexts("ModifyName/Name").Single();

        game.Tap("ModifyName/Change");
        var second = game.Settle().VisibleTexts("ModifyName/Name").Single();
        game.Tap("ModifyName/OK");

        Assert.NotEqual(first, second);
        Assert.Equal([second], game.VisibleTexts("Nickname"));
        Assert.True(TutorialManager.Instance.IsUITutorial);
        // Restart runs first, so user_name is read from the new session.
        Assert.Equal((1, second), (game.Restart(killed: true).Profile.ModifyName, GameSever.instance!.user_name));
    }

    private static LocalHost HostOf(TestGame game) => (LocalHost)game.App.Services.Get<IHostPlatform>();
}
