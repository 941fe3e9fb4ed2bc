namespace Thornkeep.Platform;

/// <summary>Where the three servers are: scheme, host and port, with no trailing slash. An empty <c>Promotion</c> means none.</summary>
public sealed record Endpoints(string GameServer, string Backup, string Promotion, string HostKey = "")
{
    /// <summary>The addresses of the settings, with <paramref name="gameServer"/> serving whatever they leave open.</summary>
    public static Endpoints From(Settings settings, string gameServer, string hostKey) =>
        new(gameServer, settings.BackupAddress ?? gameServer, settings.PromotionHost ?? gameServer, hostKey);
}
