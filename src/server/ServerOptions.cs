using System.Security.Cryptography;

namespace Thornkeep.Server;

/// <summary>What a server is started with.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of <c>server.db</c>; without one the state lives in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The 16 characters that game requests are enciphered with.</summary>
    public string RequestKey { get; init; } = "m8k2p6w4r1t9e3j5";

    /// <summary>The value every game request must carry in its "CLEARANCE" header.</summary>
    public string Clearance { get; init; } = "YOUR_TARGET_SERVER";

    /// <summary>What every login announces. The texts are keys of the game's text table.</summary>
    public IReadOnlyList<Notice> Notices { get; init; } =
    [
        new("Welcome to Thornkeep", "The wilds are restless, druid. Tame what you can, raise what you tame, and come home safe."),
    ];

    /// <summary>What the host platform proves its payment reports with, in the "HOSTKEY" header. Each server makes its own.</summary>
    public string HostKey { get; init; } = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes nicknames and install ids repeatable.</summary>
    public int? Seed { get; init; }
}

/// <summary>One announcement.</summary>
public sealed record Notice(string Title, string Content);
