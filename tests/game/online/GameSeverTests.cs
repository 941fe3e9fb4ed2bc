/*
 * Checks what the game client sends to its server and how it reads the replies. Requests pairs
 * each path with the fields expected after user_id and the call that sends it; one test runs the
 * table over HTTP, another against failures. Calls report through a callback, 1 for success and 0
 * for failure, and game.Request gathers the values, so a one-element list also proves that the
 * callback ran once. Other tests cover login, scene changes and the backup service.
 */
namespace Thornkeep.Tests;

public sealed class GameSeverTests
{
    /// <summary>
    /// Row order matters over HTTP: hat, clothes and weapon are recorded before the battle whose
    /// reply shows their ids, and the upload precedes the download. The battle takes 1 to 5 so that
    /// swapped arguments show. The client is a parameter because each test has its own game.
    /// </summary>
    private static readonly (string Path, string Fields, Action<GameSever, Action<int>> Send)[] Requests =
    [
        ("User/Hat", "&change=10201&type=3", (s, done) => s.RecordHat(10201, done)),
        ("User/Clothes", "&change=10102&type=3", (s, done) => s.RecordClothes(10102, done)),
        ("User/Arms", "&change=10002&type=3", (s, done) => s.RecordWeapon(10002, done)),
        ("Mail/Index", "", (s, done) => s.SendEmail(done)),
        ("Mail/Read", "&mail_id=2", (s, done) => s.EmailRead(2, done)),
        ("Mail/Receive", "&mail_id=2", (s, done) => s.EmailGet(2, done)),
        ("Mail/Delete", "&mail_id=2", (s, done) => s.EmailDelete(2, done)),
        ("Ranking/Lists", "", (s, done) => s.Ranking(done)),
        ("Ranking/Kill", "", (s, done) => s.Ranking_list("/Api/Ranking/Kill", done)),
        ("User/Tower", "&change=2&start_time=1/2 3:4&end_time=a=b&type=3", (s, done) => s.Update_Pata(2, "1/2 3:4", "a=b", done)),
        ("User/Kill", "&change=1&type=1", (s, done) => s.Update_Kill(1, 1, done)),
        ("User/Box", "&change=1&type=1", (s, done) => s.Update_treasure(1, 1, done)),
        ("Order/Create", "&goods_id=101", (s, done) => s.Pay_creatOrder(101, done)),
        ("Order/Index", "", (s, done) => s.Pay_inquire(done)),
        ("Order/OrderPay", "&goods_id=101", (s, done) => s.PaySuccess(done, 101)),
        ("Fight/Open", "", (s, done) => s.PVP_open(done)),
        ("Fight/Arena", "", (s, done) => s.PVP_jingjichang(done)),
        ("Fight/Battle", "&battle_user_id=1&role_attack_power=2&role_blood_volume=3&zoon_attack_power=4&zoon_blood_volume=5",
            (s, done) => s.PVP_duizhan(1, 2, 3, 4, 5, done)),
        ("Fight/Reward", "", (s, done) => s.PVP_Reward(done)),
        ("User/Name", "", (s, done) => s.Update_Name(done)),
        ("User/Gold", "&change=3&change_type=58&type=2", (s, done) => s.Update_Gold(3, 58, 2, done)),
        ("User/Diamonds", "&change=3&change_type=16&type=1", (s, done) => s.Update_Diamond(3, 16, 1, done)),
        ("User/Material", "&change=5&assets_type=8&type=1", (s, done) => s.Update_Material(5, 8, 1, done)),
        ("User/Death", "&change=1&type=1", (s, done) => s.Update_DeathNum(done)),
        ("User/UpfileHome", "&file=a&b=名", (s, done) => s.UploadFile("a&b=名", done)),
        ("User/DownHome", "", (s, done) => s.LoadFile(done)),
        ("User/Channel", "", (s, done) => s.GetChannel(done)),
    ];

    [Fact]
    public void TheRealServerAnswersEveryRequestOverHttp()
    {
        using var game = TestGame.Launch(new TestDevice(new TestServerOptions { OverHttp = true })).AwaitTitle();
        var client = GameSever.instance!;
        Assert.Equal(
            ["device_id=test-device&version=1.0.0&device=1&lang=3&anonymousCode=&code="],
            game.Server.QueriesTo("/Api/Login/Index"));

        foreach (var (path, fields, send) in Requests)
        {
            // The path sits on both sides only to name the failing row in the message.
            Assert.Equal((path, 1), (path, game.Request(send).Single()));
            Assert.Equal($"user_id={client.user_id}{fields}", game.Server.QueriesTo($"/Api/{path}")[^1]);
        }

        // An unescaped & or = would have split this value into further fields.
        Assert.Equal("a&b=名", client.File);
        Assert.Equal(new Email.reward(1000, 10, 5, 5, 5, 0), client.emailSlots[1].reward);
        Assert.Equal(new Email.User_info(client.user_name, 10201, 10102, 10002, batter: 38), client.PVP_Batter.user_Info);
    }

    /// <summary>
    /// Status 0 stands for a server that is down. The others fail at different depths: an error
    /// status despite a good body, text that is not JSON, JSON that is not an object, a code that
    /// is not a number, and a number that is not an accepted code.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(500, """{"code":1,"data":[],"msg":""}""")]
    [InlineData(200, "<html>")]
    [InlineData(200, "[1]")]
    [InlineData(200, """{"code":"one"}""")]
    [InlineData(200, """{"code":7,"data":[],"msg":"odd"}""")]
    public void WithTheServerDownOrAnsweringRubbishEveryRequestEndsInOneZero(int status, string body)
    {
        using var game = TestGame.AtTitle();
        game.Server.IsDown = status == 0;
        game.Server.Answer("/Api/", body, status);
        // Replies and failures must arrive even while game time stands still.
        Time.Scale = 0;

        Assert.All(Requests, request => Assert.Equal([0], game.Request(request.Send)));
    }

    [Fact]
    public void RepliesAreReadByNameAndAMisshapenOneEmptiesItsList()
    {
        using var game = TestGame.AtTitle();
        // Numbers may come as strings: code "1" and gold "100" are read like 1 and 100.
        game.Server.Answer("/Ranking/Lists", """
            {"code":"1","msg":"","data":[{"title":"t","url":"/u","start_time":1,"end_time":"e","reward":[
              {"title":"first","reward":[{"gold":"100","diamonds":0,"material_purple":3,"material_green":0,"material_yellow":5}]}]}]}
            """);
        game.Request((server, done) => server.Ranking(done));
        Assert.Equal([new Email.Showreawrd("first", 100, 0, 3, 0, 5)], GameSever.instance!.rankingLists.Single().showreawrds);

        game.Server.Answer("/Ranking/Lists", """{"code":1,"msg":"","data":{"title":"t"}}""");
        Assert.Equal([0], game.Request((server, done) => server.Ranking(done)));
        // The entry from the first reply must not outlive the misshapen one.
        Assert.Empty(GameSever.instance.rankingLists);
    }

    /// <summary>The profile stores the arena's power as the server gives it, so one below nothing makes the reply misshapen.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 0)]
    public void ABattleIsTakenOnlyWithAPowerThatAFighterCanHave(int power, int outcome)
    {
        using var game = TestGame.AtTitle();
        // Only the player's own battle value varies. The final braces stand apart because in a $$
        // string two together would count as the end of an interpolation.
        game.Server.Answer("/Api/Fight/Battle", $$"""
            {"code":1,"msg":"","data":{"result":1,"user_info":{"user_name":"me","hat":0,"clothes":0,"arms":0,"battle":{{power}},"win_num":1},
              "battle_user_info":{"user_name":"you","hat":0,"clothes":0,"arms":0,"battle":3} } }
            """);
        Assert.Equal([outcome], game.Request((server, done) => server.PVP_duizhan(1, 1, 1, 1, 1, done)));
    }

    [Fact]
    public void WhatWouldAddFieldsOrChangeTheHostIsNotSent()
    {
        using var game = TestGame.AtTitle();
        // Drops the calls made while reaching the title, so that the last check sees only the two
        // requests below.
        game.Server.Calls.Clear();

        // The & would start a second user_id field.
        Assert.Equal([0], game.Request((server, done) => server.Update_Pata(1, "x&user_id=5", "y", done)));
        // Text before an @ in a URL's authority is user info, so this path joined to the host
        // would name another host.
        Assert.Equal([0], game.Request((server, done) => server.Ranking_list("@elsewhere.example/", done)));
        Assert.Empty(game.Server.Calls);
    }

    [Fact]
    public void RepliesCrossSceneLoadsAndGoToTheLatestCallbackOfTheirKind()
    {
        using var game = TestGame.Returning();
        var heard = new List<string>();
        game.Server.LatencyFrames = 120;
        GameSever.instance!.GetChannel(_ => heard.Add("first"));
        GameSever.instance.GetChannel(_ => heard.Add("second"));

        game.Load(Scenes.Home).Run(2);

        // Both replies are delivered, but the second callback has replaced the first and so runs
        // twice.
        Assert.Equal(["second", "second"], heard);
    }

    [Fact]
    public void CurrencyReportsCarryTheAmountAndItsDirectionAndUseAccount279BeforeLogin()
    {
        using var game = TestGame.Launch();
        // The sign becomes type, 2 for a loss and 1 for a gain, and change carries the bare
        // amount; the zero report below sends nothing.
        GameSever.instance!.Record_Gold(-170000, GoldReason.ArtifactBox);
        GameSever.instance.Record_Diamond(0, DiamondReason.Shop);
        GameSever.instance.Record_Diamond(10, DiamondReason.GemBox);

        Assert.Equal(["user_id=279&change=170000&change_type=64&type=2"], game.Server.QueriesTo("/Api/User/Gold"));
        Assert.Equal(["user_id=279&change=10&change_type=16&type=1"], game.Server.QueriesTo("/Api/User/Diamonds"));
    }

    [Fact]
    public void ABarredLoginShowsTheServersReasonAndQuits()
    {
        var device = new TestDevice();
        // Launch logs in by itself, so the refusal has to be in place before it.
        device.Server.Answer("/Login/", """{"code":2,"data":[],"msg":"Closed for repairs."}""");
        using var game = TestGame.Launch(device);
        game.Run(3);

        Assert.Equal(("Closed for repairs.", false), (game.Message, GameSever.instance!.Enter));
        game.Tap("MessageBoxUI/OK");
        game.RunUntil(() => game.App.IsQuitting);
    }

    /// <summary>
    /// Success with data, success without it, a failure code, and an empty body, which calls
    /// neither callback and leaves outcome at its first value.
    /// </summary>
    [Theory]
    [InlineData("""{"result_code":"20001","result":{"data":{"saved_at":"noon"}}}""", "noon")]
    [InlineData("""{"result_code":2000,"result":{"data":[]}}""", "no data")]
    [InlineData("""{"result_code":4000}""", "failed")]
    [InlineData("", "silence")]
    public void TheBackupServiceIsJudgedByItsResultCode(string body, string expected)
    {
        using var game = TestGame.AtTitle();
        // The slash and space in the id must be escaped, or the path would gain a segment and miss
        // the answer below.
        game.App.Services.Add<ISocialService>(new LocalSocialService("a/b c"));
        game.Server.Answer("/backup/a%2Fb%20c/save/", body);
        var outcome = "silence";

        MyHelper.Instance.RequestGetSaveTime(data => outcome = data?["saved_at"] ?? "no data", () => outcome = "failed");
        game.Step(5);

        Assert.Equal(expected, outcome);
    }
}
