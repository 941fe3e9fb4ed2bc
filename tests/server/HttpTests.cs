using System.Net;
using System.Net.Sockets;
using Thornkeep.Server;

namespace Thornkeep.Tests;

public sealed class HttpTests : IDisposable
{
    // A login of the device "openssl", enciphered by `openssl enc -aes-128-ecb` with the default key.
    private const string Login =
        """{"parameter":"ETenz/JKxhMhdvcL+hLhp5vleLWmvfqzrTJrC+I3Q0Nd3jzNxAZu6yY5CTYSaAsbglgIAzzpF/nuzkNPf8qgBJmxRFQQ+eZpwJ4qYhqF/vU="}""";

    private const string Clearance = "YOUR_TARGET_SERVER";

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
        Assert.Equal(1002, AccountAfterAStart());

        File.WriteAllText(database, "Not a database, though long enough to be taken for one.");
        Assert.Equal(1001, AccountAfterAStart());
        Assert.Single(folder.GetFiles("server.db.damaged-*"));

        int AccountAfterAStart()
        {
            using var server = Start();
            return Post(server, Login, Clearance).AsJsonObject()!.Value.Member("data").Int("user_id");
        }
    }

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
        Assert.NotNull(Post(server, Login + new string(' ', Backend.MaxBodyBytes), Clearance).Failure);
        Assert.Null(Post(server, Login, Clearance).Failure);
    }

    [Fact]
    public void ASilentServerStallsNoFrameAndItsGoingIsAFailure()
    {
        using var game = TestGame.AtTitle();
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        game.App.Services.Add<IWeb>(web);
        GameSever.instance!.severurl = $"http://{silent.LocalEndpoint}";

        var codes = game.Request((server, done) => server.SendEmail(done));
        game.Run(5);
        Assert.Empty(codes);

        silent.Stop();
        SpinWait.SpinUntil(() => { game.Step(); return codes.Count > 0; }, TimeSpan.FromSeconds(40));
        Assert.Equal([0], codes);
    }

    private LocalServer Start() => new(new ServerOptions { DataFolder = folder.FullName }, error => Assert.Fail($"{error}"));

    private WebReply Post(LocalServer server, string body, string clearance)
    {
        var call = WebCall.Post($"{server.Address}/Api/Login/Index", body, "application/json");
        var transfer = web.Send(call.WithHeader("CLEARANCE", clearance));
        SpinWait.SpinUntil(() => transfer.Reply is not null);
        return transfer.Reply!;
    }
}
