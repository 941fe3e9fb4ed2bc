namespace Thornkeep.Game;

/// <summary>What a game-server callback receives.</summary>
public static class ReplyCode
{
    /// <summary>A refusal, a transport failure or an unreadable reply.</summary>
    public const int Failure = 0;

    public const int Success = 1;

    /// <summary>Login: the player may not enter; the reason is in <see cref="GameSever.errorMsg"/>.</summary>
    public const int LoginBarred = 2;

    public const int BoardsClosed = 2;
    public const int ArenaMatching = 2;
    public const int ArenaOffSeason = 3;
}
