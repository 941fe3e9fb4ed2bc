/*
 * Tests what the server keeps across a restart, how it refuses bad requests over HTTP, and how the
 * game bears a server that does not answer. The restart tests open one server after another on the
 * same temporary folder and compare what they say. The envelope tests go through Start and Post,
 * which sends a login and blocks until its reply is there. Servers are closed within the tests, so
 * their files are released before Dispose deletes the folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Thornkeep.Server;

namespace Thornkeep.Tests;

public sealed class HttpTests : IDisposable
{
    // A login of the device "openssl", enciphered by `openssl enc -aes-128-ecb` with the default key.
    private const string Login =
        """{"parameter":"ETenz/JKxhMhdvcL+hLhp5vleLWmvfqzrTJrC+I3Q0Nd3jzNxAZu6yY5CTYSaAsbglgIAzzpF/nuzkNPf8qgBJmxRFQQ+eZpwJ4qYhqF/vU="}""";

    private const string Clearance = "YOUR_TARGET_SERVER";

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's database.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornkeep-server-");
    private readonly HttpWeb web = new();

    public void Dispose()
    {
        web.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AnAccountOutlivesTheServerAndADamagedDatabaseIsSetAside()
    {
        var database = Path.Combine(folder.FullName, "server.db");
        using (var server = new TestServer(TimeProvider.System, new TestServerOptions { DataFolder = folder.FullName }))
            Assert.Equal(1002, server.LogIn("openssl"));
        // The id is the same as before the restart, so the account was read from the folder and
        // not made anew.
        Assert.Equal(1002, AccountAfterAStart());

        File.WriteAllText(database, "Not a database, though long enough to be taken for one.");
        // An id other than 1002 shows that the server began an empty database instead of failing
        // to start; the unreadable one must still be there under its new name.
        Assert.Equal(1001, AccountAfterAStart());
        Assert.Single(folder.GetFiles("server.db.damaged-*"));

        int AccountAfterAStart()
        {
            // Disposed on return, which closes the database before the test overwrites it or
            // starts the next server.
            using var server = Start();
            return Post(server, Login, Clearance).AsJsonObject()!.Value.Member("data").Int("user_id");
        }
    }

    [Fact]
    public void EveryAnswerComesFromWhatOutlivesTheServer()
    {
        // Both servers share this folder and the clock, so answers that depend on the time can be
        // compared as text.
        var options = new TestServerOptions { DataFolder = folder.FullName };
        var clock = new ManualClock();
        string before;
        using (var server = new TestServer(clock, options))
        {
            var user = server.LogIn("keeper");
            foreach (var (path, fields) in new[]
                     {
                         ("User/Name", ""), ("User/Hat", "&change=10201&type=3"), ("User/Clothes", "&change=10102&type=3"),
                         ("User/Arms", "&change=10002&type=3"), ("User/Kill", "&change=12&type=1"), ("User/Box", "&change=3&type=1"),
                         ("User/Tower", "&change=2&start_time=a&end_time=b&type=3"), ("User/UpfileHome", "&file=UserGold|4321"),
                         ("Fight/Open", ""),
                     })
            {
                Assert.Equal(1, server.Ask($"/Api/{path}", $"user_id={user}{fields}").Int("code"));
            }

            // Receiving the second mail changes its state, which then has to survive the restart
            // as well.
            var gift = server.Ask("/Api/Mail/Index", $"user_id={user}").Member("data")[1].Int("id");
            server.Ask("/Api/Mail/Receive", $"user_id={user}&mail_id={gift}");
            Assert.Equal(1, Fight(server, user).Member("data").Int("result"));
            server.Exchange(WebCall.Form($"{server.Address}/backup/keeper/load/"));
            // Taken after the last change and before the server closes; a request that alters the
            // account further down would make the comparison fail.
            before = Everything(server, user);
            // Guards against two equally empty answers passing as equal: the 12 reported to
            // User/Kill has to show up in the text.
            Assert.Contains("\"number\":12", before);
        }

        using var again = new TestServer(clock, options);
        var account = again.LogIn("keeper");
        // Compared before the next fight, since a win changes the arena.
        Assert.Equal(before, Everything(again, account));
        var side = Fight(again, account).Member("data").Member("user_info");
        // One win came before the restart and one after, so a count of 2 shows that the first was
        // kept.
        Assert.Equal((10201, 10102, 10002, 2), (side.Int("hat"), side.Int("clothes"), side.Int("arms"), side.Int("win_num")));

        // What every reading path answers, side by side.
        static string Everything(TestServer server, int user) => string.Join('\n',
            new[] { "Login/Index", "User/DownHome", "Mail/Index", "Ranking/Lists", "Ranking/Tower", "Ranking/Kill", "Ranking/Box", "Fight/Arena" }
                .Select(path => server.Ask($"/Api/{path}", path == "Login/Index" ? "device_id=keeper" : $"user_id={user}").GetRawText())
                .Concat(new[] { "", "save/", "load/" }.Select(tail => server.Exchange(WebCall.Get($"{server.Address}/backup/keeper/{tail}")).Text)));

        // The weakest opponent not yet beaten falls to any party.
        static JsonElement Fight(TestServer server, int user)
        {
            var rival = server.Ask("/Api/Fight/Arena", $"user_id={user}").Member("data").Member("list").Items().Last(row => row.Int("win") == 2);
            // With no attack, the health alone makes the party's power, and a million outweighs
            // the weakest opponent.
            return server.Ask("/Api/Fight/Battle", $"user_id={user}&battle_user_id={rival.Int("user_id")}"
                                                   + "&role_attack_power=0&role_blood_volume=1000000&zoon_attack_power=0&zoon_blood_volume=0");
        }
    }

    /// <summary>
    /// The first row pairs a good body with a wrong clearance and gets 403; the others pair the
    /// right clearance with a body that cannot be opened and get 400. Both kinds still carry a JSON
    /// object with code 0.
    /// </summary>
    [Theory]
    [InlineData(Login, "wrong", 403)]
    [InlineData("rubbish", Clearance, 400)]
    [InlineData("[]", Clearance, 400)]
    [InlineData("""{"parameter":"not base64"}""", Clearance, 400)]
    [InlineData("""{"parameter":"AAAAAAAAAAAAAAAAAAAAAA=="}""", Clearance, 400)]
    public void ABadEnvelopeIsRefused(string body, string clearance, int status)
    {
        using var server = Start();
        var reply = Post(server, body, clearance);
        Assert.Equal((status, 0), (reply.Status, reply.AsJsonObject()!.Value.Int("code")));
    }

    [Fact]
    public void ABodyThatIsTooLargeIsRefusedAndTheServerCarriesOn()
    {
        using var server = Start();
        // Spaces after the object leave the JSON valid, so the size alone is at fault: the body
        // exceeds the limit by the length of the login. The same login without padding must then
        // succeed on the same server.
        Assert.NotNull(Post(server, Login + new string(' ', Backend.MaxBodyBytes), Clearance).Failure);
        Assert.Null(Post(server, Login, Clearance).Failure);
    }

    [Fact]
    public void ASilentServerStallsNoFrameAndItsGoingIsAFailure()
    {
        using var game = TestGame.AtTitle();
        // Port 0 lets the system pick a free one. The listener never accepts, so a client can
        // connect but gets no reply.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        game.App.Services.Add<IWeb>(web);
        // Read after Start, because the endpoint holds the real port only from then on.
        GameSever.instance!.severurl = $"http://{silent.LocalEndpoint}";

        var codes = game.Request((server, done) => server.SendEmail(done));
        game.Run(5);
        Assert.Empty(codes);

        silent.Stop();
        // The game is stepped while waiting, so that the failure can reach the callback; the time
        // limit turns a missing answer into a failed assertion instead of a hang.
        SpinWait.SpinUntil(() => { game.Step(); return codes.Count > 0; }, TimeSpan.FromSeconds(40));
        Assert.Equal([0], codes);
    }

    /// <summary>
    /// An error that the server reports fails the test.
    /// </summary>
    private LocalServer Start() => new(new ServerOptions { DataFolder = folder.FullName }, error => Assert.Fail($"{error}"));

    private WebReply Post(LocalServer server, string body, string clearance)
    {
        var call = WebCall.Post($"{server.Address}/Api/Login/Index", body, "application/json");
        var transfer = web.Send(call.WithHeader("CLEARANCE", clearance));
        // Reply stays null while the transfer runs, so this wait makes the call synchronous.
        SpinWait.SpinUntil(() => transfer.Reply is not null);
        return transfer.Reply!;
    }
}
