using System.Globalization;

namespace Thornkeep.Game;

// Saving the profile to the cloud and fetching it back.
public sealed partial class PauseUI
{
    private const string NoTime = "--:--:--";
    private const string Saved = "Data saving successful.";
    private const string SaveFailed = "Failed to loading data. Please check your connection.";
    private const string LoadFailed = "Data loading failed.";
    private const int Success = 1;

    /// <summary>A request that is lost on the way never answers; the player gets the screen back after so many seconds.</summary>
    private const float Patience = 15;

    private readonly MessageBoxUI warningBoxUI = new();

    private static MessageBoxManager Boxes => MessageBoxManager.Instance;

    /// <summary>Signs in to the backup service if need be, and asks it for the two times again.</summary>
    public void OnUpdateUI()
    {
        SocialPlatformManager.Instance?.Login(signedIn =>
        {
            if (signedIn)
                UpdateUI();
            else
                Boxes.Show("Please check your connection.");
        });
        UpdateUI();
    }

    public void SaveData()
    {
        SaveLocally();
        Boxes.Show("Do you want to save the data?", () =>
        {
            var answer = Block(saved =>
            {
                Boxes.Show(saved ? Saved : SaveFailed);
                if (saved)
                    UpdateUI();
            });
            GameSever.instance?.UploadFile(Profile.SaveString(), code => answer(code == Success));
        }, null);
    }

    public void LoadData() => Boxes.Show("Do you want to load the data?", () =>
    {
        var answer = Block(OnDownloaded);
        GameSever.instance?.LoadFile(code => answer(code == Success));
    }, null);

    /// <summary>Saves through the player's social account, after a warning.</summary>
    public void SaveCloud()
    {
        warningBoxUI.Init("GOOGLE_CLOUD_SAVE_WARNING", MessageBoxType.YesNo, null, () =>
        {
            StopRoutine(nameof(SaveCloudCoroutine));
            StartRoutine(SaveCloudCoroutine());
        }, null);
        warningBoxUI.Show();
    }

    protected override void OnMount()
    {
        base.OnMount();
        Host.Add(warningBoxUI);
    }

    private static void SaveLocally()
    {
        Profile.SaveData();
        MinimapUI.Instance?.SaveFog();
    }

    /// <summary>Raises the blocker until the returned action is told how a request went, or until patience runs out.</summary>
    private static Action<bool> Block(Action<bool> onAnswer)
    {
        var isAnswered = false;
        Boxes.ShowBack(true);
        MyHelper.Instance.WaitUnTimeScaleCallEvent(Patience, () => Answer(false));
        return Answer;

        void Answer(bool succeeded)
        {
            if (isAnswered)
                return;

            isAnswered = true;
            Boxes.ShowBack(false);
            onAnswer(succeeded);
        }
    }

    private static void OnDownloaded(bool succeeded)
    {
        var backup = GameSever.instance?.File ?? "";
        if (!succeeded || !UserDataManager1.CanLoadString(backup))
        {
            Boxes.Show(LoadFailed);
            return;
        }

        Boxes.Show("Data loading successful.");
        Boxes.messageBoxUI.OnDismiss(() =>
        {
            Profile.LoadString(backup);
            Profile.Repair();

            // This stores the restored profile, and has the quests named in its language.
            ApplyLanguage(Profile.CurrentLanguage);
            for (var stage = 0; stage < FogDataManager.Instance.FogPosList.Count; stage++)
                FogDataManager.Instance.SaveFogPos(stage);

            // At once, so that the old scene has no time to write its own state over what was restored. It stays still, under
            // this screen, until it has gone; the title's time runs unless a box kept across the change still holds it.
            LoadSceneManager.Instance.LoadAtOnce(Scenes.Title);
        });
    }

    private static IEnumerator<Wait> SaveCloudCoroutine()
    {
        SaveLocally();
        yield return Wait.Frame;
        SocialPlatformManager.Instance?.SaveRestore(false, Block(saved => Boxes.Show(saved ? Saved : SaveFailed)));
    }

    private void UpdateUI()
    {
        MyHelper.Instance.RequestGetSaveTime(
            data => ShowSaveTime(data?.GetValueOrDefault("saved_at")),
            () => saveDateTimetext.Key = SocialPlatformManager.Instance?.IsLogin() == true ? "No data" : "Login error");
        MyHelper.Instance.RequestGetLoadTime(data => ShowRestoreWait(data?.GetValueOrDefault("cooltime")), () =>
        {
            StopRoutine(nameof(LoadTimerProc));
            loadDateTimetext.Key = "none";
            loadButton.Interactable = false;
        });
    }

    private void ShowSaveTime(string? savedAt)
    {
        if (string.IsNullOrEmpty(savedAt))
            saveDateTimetext.Key = "No data";
        else
            saveDateTimetext.Text = savedAt.Replace(' ', '\n');
    }

    private void ShowRestoreWait(string? cooltime)
    {
        if (!double.TryParse(cooltime, CultureInfo.InvariantCulture, out var seconds))
            return;

        StopRoutine(nameof(LoadTimerProc));
        StartRoutine(LoadTimerProc((int)Math.Floor(seconds)));
    }

    private IEnumerator<Wait> LoadTimerProc(int time)
    {
        for (; time >= 0; time--)
        {
            (loadButton.Interactable, loadDateTimetext.Text) = (false, MyHelper.GetTimeString(time));
            yield return Wait.RealSeconds(1);
        }

        (loadButton.Interactable, loadDateTimetext.Text) = (true, NoTime);
    }
}
