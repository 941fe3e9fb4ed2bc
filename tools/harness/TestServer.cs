using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Thornkeep.Server;

namespace Thornkeep.Harness;

/// <summary>How a test's game reaches its server, and what it finds there.</summary>
public sealed record TestServerOptions
{
    /// <summary>Sends every request through real sockets to a real listener.</summary>
    public bool OverHttp { get; init; }

    /// <summary>
    /// A first login: no nickname, and the welcome announcement. Otherwise nothing of the server's stands in a test's way.
    /// </summary>
    public bool IsNewcomer { get; init; }

    /// <summary>Lets the promotion framework start at home.</summary>
    public bool HasPromotions { get; init; }

    /// <summary>Where the server keeps its database; by default in memory.</summary>
    public string? DataFolder { get; init; }
}

/// <summary>The real server's handlers, and the stand-ins for the host and the device, for the runs of one test.</summary>
public sealed class TestServer : IDisposable
{
    public const string DeviceId = "test-device";

    private readonly TestServerOptions options;
    private readonly ServerOptions serverOptions;
    private readonly Backend? backend;
    private readonly LocalServer? listener;
    private readonly HttpWeb? http;

    public TestServer(TimeProvider clock, TestServerOptions? options = null)
    {
        this.options = options ??= new TestServerOptions();
        serverOptions = new ServerOptions { Clock = clock, Seed = 1, DataFolder = options.DataFolder };
        if (!options.IsNewcomer) serverOptions = serverOptions with { Notices = [] };

        if (options.OverHttp) (listener, http) = (new LocalServer(serverOptions, Console.Error.WriteLine), new HttpWeb());
        else backend = new Backend(serverOptions);

        if (!options.IsNewcomer) Ask("/Api/User/Name", $"user_id={LogIn(DeviceId)}");
    }

    public string Address => listener?.Address ?? "http://127.0.0.1:5080";

    /// <summary>The device's folder, which is made only if the game writes to it.</summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), $"thornkeep-device-{Guid.NewGuid():N}");

    public int LatencyFrames { get; set; } = 2;

    /// <summary>What the host proves its payment reports with.</summary>
    public string HostKey => serverOptions.HostKey;

    /// <summary>While set, the game's requests fail as if nothing listened.</summary>
    public bool IsDown { get; set; }

    /// <summary>Answers a request of the game's in the server's place; null leaves it to the server.</summary>
    public Func<WebCall, WebReply?>? Intercept { get; set; }

    /// <summary>Every request that the game has sent.</summary>
    public List<WebCall> Calls { get; } = [];

    /// <summary>The pages that the game has asked the browser to show.</summary>
    public List<string> OpenedPages { get; } = [];

    /// <summary>Gives an app its web, host, device and game services.</summary>
    public void Serve(App app) => app.Services.AddLocalHost(
        new Connection(this),
        new Endpoints(Address, Address, options.HasPromotions ? Address : "", serverOptions.HostKey),
        new LocalDevice(DeviceId, Folder, OpenedPages.Add));

    /// <summary>The deciphered queries that the game has sent to a path, such as "user_id=1001&amp;change=1&amp;type=1".</summary>
    public List<string> QueriesTo(string path) => [.. Calls.Where(call => call.Url == Address + path).Select(Decipher)];

    /// <summary>Answers every request whose address holds <paramref name="urlPart"/> with a fixed body.</summary>
    public void Answer(string urlPart, string body, int status = 200)
    {
        var earlier = Intercept;
        Intercept = call => call.Url.Contains(urlPart) ? new WebReply(status, Encoding.UTF8.GetBytes(body)) : earlier?.Invoke(call);
    }

    /// <summary>Logs a device in behind the game's back, and gives its account.</summary>
    public int LogIn(string deviceId) => Ask("/Api/Login/Index", $"device_id={deviceId}").Member("data").Int("user_id");

    /// <summary>Sends a game request behind the game's back, and gives the whole reply.</summary>
    public JsonElement Ask(string path, string query)
    {
        using var cipher = Cipher();
        var body = JsonSerializer.Serialize(new { parameter = cipher.EncryptEcb(Encoding.UTF8.GetBytes(query), PaddingMode.PKCS7) });
        return Exchange(WebCall.Post(Address + path, body, "application/json").WithHeader("CLEARANCE", serverOptions.Clearance))
            .AsJsonObject() ?? throw new InvalidOperationException($"{path} gave no JSON.");
    }

    /// <summary>Sends any request behind the game's back, and waits for its reply.</summary>
    public WebReply Exchange(WebCall call)
    {
        if (backend is null)
        {
            var transfer = http!.Send(call);
            SpinWait.SpinUntil(() => transfer.Reply is not null);
            return transfer.Reply!;
        }

        var request = new ServerRequest(call.Method.Method, new Uri(call.Url), call.Headers.GetValueOrDefault("CLEARANCE"), call.Body)
        {
            HostKey = call.Headers.GetValueOrDefault("HOSTKEY"),
        };
        var response = backend.Handle(request);
        return new WebReply(response.Status, response.Body);
    }

    public void Dispose()
    {
        http?.Dispose();
        listener?.Dispose();
        backend?.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    private string Decipher(WebCall call)
    {
        using var cipher = Cipher();
        var cipherText = JsonElement.Parse(call.Body).GetProperty("parameter").GetBytesFromBase64();
        return Encoding.UTF8.GetString(cipher.DecryptEcb(cipherText, PaddingMode.PKCS7));
    }

    private Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(serverOptions.RequestKey);
        return aes;
    }

    // The exchange is over before Send returns, sockets or not, so that the fast clock cannot outrun it.
    private sealed class Connection(TestServer server) : IWeb
    {
        public IWebTransfer Send(WebCall call)
        {
            server.Calls.Add(call);
            var reply = server.IsDown ? WebReply.Failed("Connection refused") : server.Intercept?.Invoke(call) ?? server.Exchange(call);
            return new Delivery(reply, Time.Frame + server.LatencyFrames);
        }
    }

    private sealed class Delivery(WebReply reply, long dueFrame) : IWebTransfer
    {
        public WebReply? Reply => Time.Frame >= dueFrame ? reply : null;
    }
}
