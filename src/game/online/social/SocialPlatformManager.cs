using System.Text;

namespace Thornkeep.Game;

/// <summary>The game's side of the device's game services. They take no scores, achievements or saves, so those go nowhere.</summary>
public sealed class SocialPlatformManager : Component
{
    private const string EveryBoard = "all";
    private const double Achieved = 100;

    /// <summary>An achievement that is earned when its group's value reaches the threshold.</summary>
    public sealed record Acheivement(string platformAcheivementId, int acheivementValue, int groupId);

    /// <summary>A leaderboard's name in the game and its id in the game services.</summary>
    public sealed record LeaderBoard(string name, string id);

    public static SocialPlatformManager? Instance => Statics.Get<SocialPlatformManager>();

    public Acheivement[] android { get; init; } = [];

    public Acheivement[] ios { get; init; } = [];

    public LeaderBoard[] androidLeaderBoardId { get; init; } = [];

    public LeaderBoard[] iosLeaderBoardId { get; init; } = [];

    public string LoginID => Social.UserId;

    private static ISocialService Social => App.Current.Services.Get<ISocialService>();

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Statics.Set(this);
        Scene.KeepAcrossLoads(Owner);
    }

    public bool IsLogin() => Social.IsAuthenticated;

    /// <summary>Signs in; a player who is signed in already gets no callback.</summary>
    public void Login(Action<bool>? completeEvent)
    {
        if (!IsLogin()) Social.Authenticate(success => completeEvent?.Invoke(success));
    }

    public void ShowLeaderBoard(string name)
    {
        if (name == EveryBoard) Social.ShowLeaderboard();
        else Login(HandleAuthenticated);
    }

    public void ShowAchivements()
    {
        if (IsLogin()) Social.ShowAchievements();
        else Login(HandleAuthenticated);
    }

    public void ReportLeaderBoardScore(string name, long score) { }

    public void ReportAchievementProgress(string achievementId, double progress) { }

    public void ReportAchievementProgress(int achievementIndex, double progress) { }

    public void checkIfLowerThanCurrentAcheivementValueThenReport(int groupId, double value)
    {
        foreach (var entry in android.Where(entry => entry.groupId == groupId && entry.acheivementValue <= value))
            ReportAchievementProgress(entry.platformAcheivementId, Achieved);
    }

    public int indexOf(string leaderBoardName) => Array.FindIndex(androidLeaderBoardId, board => board.name == leaderBoardName);

    /// <summary>Signs in if need be, then answers false: the game services keep no saves.</summary>
    public void SaveRestore(bool restore, Action<bool>? completeEvent)
    {
        if (IsLogin()) completeEvent?.Invoke(false);
        else Login(_ => completeEvent?.Invoke(false));
    }

    public void SaveMapRestore(int index, bool restore, Action<bool>? completeEvent) { }

    /// <summary>Restores the profile and then each stage's fog through the game services, stopping at the first failure.</summary>
    public IEnumerator<Wait> LoadCloudCoroutine()
    {
        var boxes = MessageBoxManager.Instance;
        bool? isRestored = null;
        boxes.ShowBack(true);
        SaveRestore(restore: true, success =>
        {
            boxes.ShowBack(false);
            boxes.Show(success ? "Data loading successful." : "Data loading failed.", () => isRestored = success);
        });
        yield return Wait.Until(() => isRestored is not null);

        for (var stage = 0; isRestored == true && stage < FogDataManager.Instance.FogPosList.Count; stage++)
        {
            isRestored = null;
            boxes.ShowBack(true);
            SaveMapRestore(stage, restore: true, success => isRestored = success);
            yield return Wait.Until(() => isRestored is not null);
            boxes.ShowBack(false);
        }

        FogDataManager.Instance.LoadTable();
    }

    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public void HandleAuthenticated(bool success) => Log.Info($"**** Handle Authenticated {Verdict(success)}");

    public void HandleAchivementReported(bool success) => Log.Info($"**** HandleAchivementReported {Verdict(success)}");

    public void HandleProgressReported(bool success) { }

    /// <summary>Posts an error report to the promotion backend.</summary>
    public IEnumerator<Wait> ErrorProc(params (string Name, string Value)[] form) =>
        Web.Fetch(WebCall.Form(Quillan.Http.HttpsClient.resolve($"/v3/l/{Quillan.Config.GAME_ID}/qv"), form), _ => { });

    private static string Verdict(bool success) => $"{(success ? "Success" : "FAILED")}{success}";
}
