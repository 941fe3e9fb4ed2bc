using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Thornkeep.Platform;

// The servers and the host platform.
public sealed partial record Settings
{
    /// <summary>The game server, as scheme, host and port. Without one the game starts its own on this machine.</summary>
    public string? ServerAddress { get; init => field = Address(value); }

    /// <summary>The backup service; by default the game server.</summary>
    public string? BackupAddress { get; init => field = Address(value); }

    /// <summary>The promotion backend: https, or http on this machine. By default the game server; empty for no promotions.</summary>
    public string? PromotionHost { get; init => field = value == "" ? value : Address(value); }

    /// <summary>The 16 letters and digits that requests to the game server are enciphered with.</summary>
    public string RequestKey
    {
        get;
        init => field = value is { Length: 16 } && value.All(char.IsAsciiLetterOrDigit)
            ? value
            : throw new JsonException($"{nameof(RequestKey)} must be 16 letters and digits.");
    } = "m8k2p6w4r1t9e3j5";

    /// <summary>The value of the "CLEARANCE" header of those requests.</summary>
    public string Clearance { get; init; } = "YOUR_TARGET_SERVER";

    /// <summary>What the host platform proves its payment reports to <see cref="ServerAddress"/> with. The game's own server needs none.</summary>
    public string? HostKey { get; init; }

    /// <summary>16 bytes as Base64, for the pass-phrase cipher.</summary>
    public string CipherSalt { get; init; } = "dGhvcm5rZWVwLXNhbHQtMQ==";

    /// <summary>16 bytes as Base64, for the pass-phrase cipher.</summary>
    public string CipherIV { get; init; } = "dGhvcm5rZWVwLWl2LTAwMQ==";

    /// <summary>The host platform's ad unit, under which every rewarded video plays.</summary>
    public string AdUnitId { get; init; } = "thornkeep-video-01";

    private static string? Address(string? url, [CallerMemberName] string setting = "") =>
        url is null || Web.IsWebAddress(url)
            ? url?.TrimEnd('/')
            : throw new JsonException($"{setting} must be an http or https address.");
}
