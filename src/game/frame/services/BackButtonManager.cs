namespace Thornkeep.Game;

/// <summary>Gives the back key its meaning, and saves the profile whenever the player may be leaving.</summary>
public class BackButtonManager : KeptService<BackButtonManager>
{
    private readonly List<(SceneObject Screen, Action Hide)> backButtonUIStack = [];

    /// <summary>Off while a sequence must not be interrupted.</summary>
    public bool IsBack { get; set; } = true;

    /// <summary>Puts a screen on top of the stack. It need not be taken off: closed screens are passed over.</summary>
    public void AddBackButtonUI(SceneObject backObj, Action hideEvent)
    {
        backButtonUIStack.RemoveAll(entry => entry.Screen == backObj || entry.Screen.IsDestroyed);
        backButtonUIStack.Add((backObj, hideEvent));
    }

    /// <summary>Closes the top screen, or asks whether to quit when none is open.</summary>
    public void BackButtonProc()
    {
        while (backButtonUIStack is [.., var (screen, hide)])
        {
            if (!screen.IsDestroyed && screen.Get<UIBase>()?.IsPossibleBack() == false)
                return;

            backButtonUIStack.RemoveAt(backButtonUIStack.Count - 1);
            if (screen is { IsDestroyed: false, IsActiveInHierarchy: true })
            {
                hide();
                return;
            }
        }

        MessageBoxManager.Instance.Show("Exit Game?", App.Current.Quit, null, isTime: true);
    }

    protected override void Update()
    {
        // A load owns the time scale, and a box opened under it could neither hold the game nor be seen.
        if (IsBack && Input.BackPressed && Profile.IsTutorial && !LoadSceneManager.Instance.IsLoading)
            BackButtonProc();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        Profile.ATKAndSPDBuff.CalTime();
        Profile.HomeAdsBuff.CalTime();
        Profile.SaveData();
    }

    protected override void OnApplicationPause(bool isPaused) => Profile.SaveData();

    protected override void OnApplicationQuit() => Profile.SaveData();
}
