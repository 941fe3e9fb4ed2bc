using System.Net;
using System.Net.Sockets;

namespace Thornkeep.Server;

/// <summary>
/// The server inside another program, on a free loopback port. The port is open when the constructor returns and the rest
/// starts in the background: early requests wait in the socket's queue.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(1);

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly IPEndPoint endPoint;
    private readonly Task starting;
    private Backend? backend;
    private WebApplication? site;

    /// <param name="options">What the server is started with.</param>
    /// <param name="onFailure">Told, on another thread, when the server cannot start; its port then closes.</param>
    public LocalServer(ServerOptions options, Action<Exception> onFailure)
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        endPoint = (IPEndPoint)socket.LocalEndPoint!;
        starting = Task.Run(async () =>
        {
            try
            {
                backend = new Backend(options);
                site = Site.Build(backend, Embed);
                await site.StartAsync();
            }
            catch (Exception error)
            {
                socket.Dispose();
                onFailure(error);
            }
        });
    }

    /// <summary>Scheme, host and port, with no trailing slash.</summary>
    public string Address => $"http://{endPoint}";

    public void Dispose()
    {
        Task.Run(Stop).GetAwaiter().GetResult();
        backend?.Dispose();
        socket.Dispose();
    }

    private void Embed(WebApplicationBuilder builder)
    {
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost
            .UseSockets(transport => transport.CreateBoundListenSocket = _ => socket)
            .ConfigureKestrel(kestrel => kestrel.Listen(endPoint));
    }

    private async Task Stop()
    {
        await starting;
        if (Interlocked.Exchange(ref site, null) is not { } running) return;
        using var grace = new CancellationTokenSource(StopGrace);
        await running.StopAsync(grace.Token);
        await running.DisposeAsync();
    }

    /// <summary>Leaves Ctrl+C and the termination signal to the program that the server lives in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
