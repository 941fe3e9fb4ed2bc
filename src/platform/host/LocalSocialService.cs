namespace Thornkeep.Platform;

/// <summary>Stands in for the game services: one user, whose sign-in always succeeds, and no views.</summary>
public sealed class LocalSocialService(string userId) : ISocialService
{
    public string UserId => userId;

    public bool IsAuthenticated { get; set; } = true;

    public void Authenticate(Action<bool> onDone)
    {
        IsAuthenticated = true;
        onDone(true);
    }

    public void ShowLeaderboard() => Log.Info("Game services: there is no leaderboard view on this device.");

    public void ShowAchievements() => Log.Info("Game services: there is no achievements view on this device.");
}
