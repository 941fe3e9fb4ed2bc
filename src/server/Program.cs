/*
 * Builds ServerOptions from the command line, opens a Backend on them and serves it through a Site
 * until shutdown. The exit code is 0 after a normal stop and 1 after one of the expected failures.
 */
namespace Thornkeep.Server;

/// <summary>Runs the server alone: <c>--urls http://127.0.0.1:5080 --data DIR [--key KEY] [--clearance VALUE] [--host-key KEY]</c>.</summary>
internal static class Program
{
    private const string DefaultUrl = "http://127.0.0.1:5080";

    private static int Main(string[] args)
    {
        var arguments = new ConfigurationBuilder().AddCommandLine(args).Build();
        var defaults = new ServerOptions();
        var options = defaults with
        {
            DataFolder = arguments["data"] ?? DefaultDataFolder(),
            RequestKey = arguments["key"] ?? defaults.RequestKey,
            Clearance = arguments["clearance"] ?? defaults.Clearance,
            HostKey = arguments["host-key"] ?? defaults.HostKey,
        };

        try
        {
            // Disposal runs in reverse, so the site goes before the backend it calls.
            using var backend = new Backend(options);
            using var site = Site.Build(backend, builder =>
            {
                builder.WebHost.UseUrls(arguments["urls"] ?? DefaultUrl);
                builder.Logging.AddSimpleConsole().AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
            });
            // Blocks until the host shuts down.
            site.Run();
            // Exceptions of other types are not caught and end the process with their stack trace.
            return 0;
        }
        catch (Exception error) when (error is IOException or ArgumentException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The server could not start: {error.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Without --data the state goes to this folder, whereas ServerOptions alone would leave it
    /// null and in memory.
    /// </summary>
    private static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Thornkeep");
}
