namespace Thornkeep.Tests;

public sealed class HostTests
{
    [Fact]
    public void TheFirstLoadIsReportedOnceAnInstallAndALoginLogsNoSecret()
    {
        using var game = TestGame.AtTitle();
        Assert.Contains("Loadingcompleted", HostOf(game).Events);

        var next = game.Restart();
        SDKControl.instance!.Login();
        next.Run(1);

        Assert.Empty(HostOf(next).Events);
        Assert.EndsWith("&anonymousCode=local-anonymous-code&code=local-code", game.Server.QueriesTo("/Api/Login/Index")[^1]);
        Assert.DoesNotContain(next.Log.Lines, line => line.Contains("local-code") || line.Contains(Settings.Current.RequestKey));
    }

    [Theory]
    [InlineData("Pay", 1)]
    [InlineData("Cancel", 0)]
    public void ThePaymentDialogLiesOverTheBlockerInAStageAndOnlyPayTellsTheServer(string button, int payments)
    {
        using var game = TestGame.InStage(1);
        game.Request((server, done) => server.Pay_creatOrder(113, done));
        MessageBoxManager.Instance.ShowBack(true);

        SDKControl.instance!.Pay(GameSever.instance!.Game_order, 600);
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
        game.Run(SimulatedVideo.Seconds - 0.5f);
        Assert.False(game.CanTap("Settings"));
        game.Back();
        game.Run(1);
        Assert.Equal((null, 1), (game.Message, Time.Scale));

        Time.Scale = 0;
        Play();
        game.Run(SimulatedVideo.Seconds + 0.1f);
        Assert.Equal(["busy", "False", "True"], outcomes);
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
    public void TheNicknameLastProposedIsTheOneKept()
    {
        using var game = TestGame.AtHome();
        var window = new ModifyName();
        Scene.Add(new Canvas(UiOrder.Popups) { window });
        window.Show();
        var first = game.Settle().VisibleTexts("ModifyName/Name").Single();

        game.Tap("ModifyName/Change");
        var second = game.Settle().VisibleTexts("ModifyName/Name").Single();
        game.Tap("ModifyName/OK");

        Assert.NotEqual(first, second);
        Assert.Equal(second, GameSever.instance!.user_name);
        Assert.Equal((1, second), (game.Restart(killed: true).Profile.ModifyName, GameSever.instance.user_name));
    }

    private static LocalHost HostOf(TestGame game) => (LocalHost)game.App.Services.Get<IHostPlatform>();
}
