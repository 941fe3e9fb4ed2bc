namespace Thornkeep.Game;

// What the steps do as they start and end.
public sealed partial class TutorialManager
{
    public static void OnFinish() => Save(profile => profile.IsTutorial = true);

    public static void EggTutorial(bool flag) => Save(profile => profile.EggTutorial = flag);

    public static void FuBenTutorial(bool flag) => Save(profile => profile.FuBenTutorial = flag);

    public static void ShopUnlock(bool flag)
    {
        Save(profile => profile.ShopUnlock = flag);
        StartDay();
    }

    public static void StartDay() => Profile.GameTimer.StartAdsBuff();

    /// <summary>Stops the game for a step (0), or lets it run again (any other scale), as one of the pause's holders.</summary>
    public void SetTimeScale(float scale)
    {
        var holds = scale == 0;
        if (holds == HoldsPause)
            return;

        HoldsPause = GamePause.Turn(this, holds);
    }

    public static void PlaySound(string name)
    {
        StopSound();
        SoundManager.Instance.Play(name);
    }

    public static void StopSound() => SoundManager.Instance.Stop_gs();

    public static void Tongji(string id2) => TongJi.instance?.Statistics_event(id2, 2);

    public static void Tongji_K() => TongJi.instance?.Finish();

    /// <summary>Finishes once both the egg and the tower have been taught, and otherwise waits for the one that is left.</summary>
    public void TutorialFinish()
    {
        switch (Profile.EggTutorial, Profile.FuBenTutorial)
        {
            case (true, true):
                OnFinish();
                break;
            case (true, false):
                SetTutorialKey("first_fuben");
                break;
            case (false, true):
                SetTutorialKey("egg_dsc");
                break;
        }
    }

    /// <summary>Begins the egg lesson if there is a chest to teach it with, and lets the home's pop-ups open.</summary>
    public void JudgeTreasure()
    {
        if (!Profile.IsTutorialAt("open_egg"))
        {
            return;
        }

        if (Profile.TreasureList.Count > 0)
        {
            StartTutorial("open_egg");
        }

        ActivityTanchu.instance?.AutoTanChu();
    }

    private static void Save(Action<UserDataManager1> change)
    {
        change(Profile);
        Profile.SaveData();
    }
}
