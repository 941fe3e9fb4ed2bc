namespace Thornkeep.Platform;

/// <summary>The device's game services: a signed-in user, a leaderboard and achievements.</summary>
public interface ISocialService
{
    string UserId { get; }

    bool IsAuthenticated { get; }

    void Authenticate(Action<bool> onDone);

    void ShowLeaderboard();

    void ShowAchievements();
}
