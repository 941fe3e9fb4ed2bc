/*
 * Drives a whole test game by taps and checks what its ranking panel shows for the answers of the
 * test server. A test sets up the game, and where needed the server's delay or a canned answer,
 * before it calls Open, which prepares the login state and taps Rankings. The results are read
 * from visible texts, scene objects and the queries that the server received.
 */
namespace Thornkeep.Tests;

public sealed class RankingTests
{
    [Fact]
    public void TwelveKillsAppearOnTheBoard()
    {
        using var game = TestGame.InQuietStage(1);
        for (var kills = 0; kills < 12; kills++)
        {
            var mouse = game.SpawnWild(UnitIds.Mouse);
            game.Druid.HealParty();
            game.FightUntil(() => !mouse.IsLife, foe: mouse);
        }

        game.Load(Scenes.Home);
        Open(game);
        game.Tap("RankingPanel/Kills");

        Assert.Equal(["6", GameSever.instance!.user_name, "Animals defeated: 12"], game.VisibleTexts("RankingPanel/Own"));
        // Rows count from 0, so row 2 is third place and shows no place number as text, while row
        // 3 starts with its "4".
        Assert.Equal(["Dogwood (CPU)", "Animals defeated: 1,900"], game.VisibleTexts("Rows/RankingContent[2]"));
        Assert.Equal("4", game.VisibleTexts("Rows/RankingContent[3]")[0]);
        Assert.Contains("2026-03-01--2026-03-31", game.VisibleTexts("RankingPanel"));
        Assert.Empty(game.TextFaults("RankingPanel"));
    }

    [Fact]
    public void ASecondPressWhileASlowServerAnswersLeavesEachBoardItsOwnRows()
    {
        using var game = TestGame.AtHome();
        game.Server.LatencyFrames = 30;
        Open(game);
        // Open has pressed once already, and with 30 frames of latency that answer is still on its
        // way: this press must not send a second query.
        game.Tap("Rankings");
        game.Run(4);
        game.Tap("RankingPanel/Kills");

        Assert.Equal("Animals defeated: 12,000", game.VisibleTexts("Rows/RankingContent[0]")[^1]);
        Assert.Single(game.Server.QueriesTo("/Api/Ranking/Lists"));
    }

    /// <summary>
    /// A prize shows once the first of its places is taken: row 101 alone raises the count from 7
    /// to 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(7, 4)]
    [InlineData(100, 7)]
    [InlineData(101, 8)]
    public void ABoardShowsThePrizesOfThePlacesThatAreTaken(int rows, int prizes)
    {
        using var game = TestGame.AtHome();
        var list = string.Join(',', Enumerable.Range(1, rows).Select(place => $$"""{"name":"n","number":1,"sort":{{place}}}"""));
        game.Server.Answer("/Ranking/Tower", $$$"""{"code":1,"msg":"","data":{"own":{"number":0,"sort":"-"},"list":[{{{list}}}]}}""");

        Open(game);

        Assert.Equal(prizes, Scene.Objects().OfType<RankingReward>().Count());
        Assert.Equal(rows == 0, game.VisibleTexts("RankingPanel").Contains("No ranking yet"));
    }

    /// <summary>
    /// Code 2 opens a panel without an own row, code 0 opens none.
    /// </summary>
    [Theory]
    [InlineData("/Ranking/Lists", 2, true)]
    [InlineData("/Ranking/Lists", 0, false)]
    [InlineData("/Ranking/Box", 0, false)]
    public void ClosedBoardsOpenEmptyAndAFailedFetchOpensNothing(string path, int code, bool opens)
    {
        using var game = TestGame.AtHome();
        game.Server.Answer(path, $$"""{"code":{{code}},"data":[],"msg":""}""");

        Open(game);

        Assert.Equal(opens, game.IsShown("RankingPanel"));
        Assert.False(game.IsShown("RankingPanel/Own"));
    }

    private static void Open(TestGame game)
    {
        Activity.instance.Today_startLogin = 1;
        ActivityTanchu.instance!.JudgeZhuxian();
        game.Tap("Rankings");
        game.Run(1);
    }
}
