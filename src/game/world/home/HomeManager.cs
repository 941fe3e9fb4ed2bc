namespace Thornkeep.Game;

/// <summary>Runs the home farm: sets it up, resumes the timers and the tutorial, and lights the door at night.</summary>
public class HomeManager(SpriteRenderer morningDoorRenderer, SpriteRenderer nightDoorRenderer) : ManagerSingleton<HomeManager>
{
    private const string DoorFade = "Door";
    private const int SoulsForFirstPet = 3;

    /// <summary>Loads the home and welcomes the party back, from a stage or a mode.</summary>
    public static void Return() => LoadSceneManager.Instance.LoadScene(Scenes.Home, null, () =>
    {
        Instance?.Init();
        Instance?.Heal();
    });

    /// <summary>Called on every return. The home sets itself up in its first frame, so nothing is left to do.</summary>
    public void Init()
    {
    }

    /// <summary>The welcome-back glow. The party is new and unhurt already.</summary>
    public void Heal()
    {
        SoundManager.Instance.Play(Sounds.Heal);
        if (PlayerObject.Instance is not { } druid)
        {
            return;
        }

        foreach (var unit in druid.unitList.Prepend(druid))
        {
            EffectManager.Spawn(Effects.Heal, unit.Position, 1, unit.Owner);
        }
    }

    public void StartGame() => UIManager.Instance?.ShowStageUI();

    /// <summary>Fades the door to its look for the morning or for the night.</summary>
    public void SetDoor(bool isMorning)
    {
        morningDoorRenderer.Enabled = nightDoorRenderer.Enabled = true;
        var (coming, going) = isMorning ? (morningDoorRenderer, nightDoorRenderer) : (nightDoorRenderer, morningDoorRenderer);
        MyHelper.Instance.WaitCallEvent(Owner, DoorFade, 1, () => ShowDoor(isMorning), progress =>
        {
            coming.Color = Color.White.WithAlpha(Maths.Clamp01(progress));
            going.Color = Color.White.WithAlpha(Maths.Clamp01(1 - progress));
        });
    }

    protected override void Start()
    {
        if (!Profile.IsNoAds)
        {
            Quillan.CrossPromotion.addShowAdsToQueue();
        }

        UnitTemplates.RegisterAll();

        // This also resumes the timers of the offers and of the arena.
        PlayerObject.Instance?.InitHomePlayer();
        EffectManager.Regist(Effects.Heal, Profile.GetMaxAnimalCount() + 1);
        EffectManager.Regist(Effects.Revive, 5);
        EffectManager.Regist(Effects.AbominationRevive, 2);
        ResumeDay();
        Profile.TorchTimer.SetAdsBuff();
        ResumeTutorial();

        // The sea leaves its water on this channel.
        SoundManager.Instance.SetBGM2(Sounds.TorchLoop);
        SoundManager.Instance.SetTourchSound(true);
        SoundManager.Instance.PlayBGM(Sounds.HomeMusic);
    }

    private static void ResumeTutorial()
    {
        var isDue = Profile.TutorialKey switch
        {
            "first" => !string.IsNullOrEmpty(GameSever.instance?.user_name),
            "inven_first" or "stage_first" => true,
            "pet_first" => Profile.GetPermanentAnimal(UnitIds.Mouse + UnitIds.ObtainedOffset) is { CurrentExpCount: >= SoulsForFirstPet },
            "open_egg" => Profile.TreasureList.Count > 0,
            _ => false,
        };
        if (isDue)
        {
            TutorialManager.Instance?.StartTutorial(Profile.TutorialKey);
        }

        if (Profile is { IsTutorial: false, FuBenTutorial: false } && Profile.IsFristClearStage(0))
        {
            TutorialManager.Instance?.SetTutorialKey("first_fuben");
            TutorialManager.Instance?.StartTutorial("first_fuben");
        }
    }

    private void ResumeDay()
    {
        if (Profile.ShopUnlock)
        {
            Profile.GameTimer.StartAdsBuff();
            Profile.GameTimer.SetAdsBuff();
            MyHelper.Instance.StopCoroutine(Owner, DoorFade);
        }

        ShowDoor(!Profile.ShopUnlock || Profile.NightLength <= Profile.GameTimer.cooltime);
    }

    private void ShowDoor(bool isMorning)
    {
        (morningDoorRenderer.Enabled, nightDoorRenderer.Enabled) = (isMorning, !isMorning);
        morningDoorRenderer.Color = nightDoorRenderer.Color = Color.White;
    }
}
