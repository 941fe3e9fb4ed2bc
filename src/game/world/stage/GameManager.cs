namespace Thornkeep.Game;

/// <summary>Runs an adventure stage: starts it, keeps its wild units, turns day to night and leads back home.</summary>
public partial class GameManager : ManagerSingleton<GameManager>
{
    public const int MorningIndex = 0, NightIndex = 2;

    /// <summary>Fields lie at this x or less. Beyond it the hour makes no difference.</summary>
    public const float FieldEdge = 400;

    /// <summary>Caves lie wholly beyond this x.</summary>
    public const float CaveEdge = 500;

    /// <summary>The cages scattered over each field when it is entered.</summary>
    public const int CageCount = 10;

    private const int GemCount = 50, GemBoxCount = 25;
    private const int SweepsASave = 10;
    private const float CullDistance = 13;

    /// <summary>Seconds of daylight left when a new player is told about the night.</summary>
    private const int DuskWarning = 20;

    private static readonly SoundSet[] GroundSounds = [Sounds.StepWasteland, Sounds.StepGrass, Sounds.StepRock];

    /// <summary>The stage's map. The scene sets it; a stage of rooms has none.</summary>
    public MapObject mapObject
    {
        get => field ?? throw new InvalidOperationException("This stage has no map.");
        set;
    }

    /// <summary>The rectangle over which rocks, boxes and cages are scattered.</summary>
    public BoxCollider? fieldBounds { get; set; }

    /// <summary>Every wild unit that the manager spawned and still looks after.</summary>
    public List<OwnerUnitObject> unitList { get; } = [];

    /// <summary>The current spawn field. The scene lists the one that the stage starts in.</summary>
    public List<AnimalFieldObject> AnimalFieldList { get; } = [];

    public AnimalFieldObject? LastField { get; protected set; }

    public int CurrentStageIndex { get; protected set; }

    public int DayIndex { get; protected set; }

    public bool IsNight => DayIndex == NightIndex;

    /// <summary>Whether units can be spawned yet. A scene's first frames run before <see cref="Init"/>.</summary>
    public bool HasPools { get; private set; }

    public virtual string FieldGroundSoundName { get; set; } = "";

    public bool isStop { get; private set; }

    private bool hasForewarned;

    /// <summary>The portals that can be warped to: those of the ground that is loaded.</summary>
    public virtual IReadOnlyList<PortalObject> LoadedPortals => mapObject.GetPortals();

    private static bool IsOffTheField => PlayerObject.Instance is { Position.X: > FieldEdge };

    /// <summary>Loads a stage's scene and starts it.</summary>
    public static void Enter(int stageIndex) => LoadSceneManager.Instance.LoadScene(
        Scenes.Stage(stageIndex + 1),
        () =>
        {
            SoundManager.Instance.SetTourchSound(false);
            Instance?.Init(stageIndex);
        },
        () => Profile.SetQuestCount(QuestType.EnterDungeon, 0));

    /// <summary>Starts the stage, once its scene has loaded.</summary>
    public virtual void Init(int stageIndex)
    {
        (LastField, CurrentStageIndex, fieldBounds) = (AnimalFieldList[^1], stageIndex, mapObject.GetBounds());
        MinimapUI.Instance?.Init(mapObject);
        Druid.MovePosition(mapObject.GetStartPos());
        if (Camera.Main is { } camera)
        {
            (camera.Background, camera.Position) = (mapObject.GetMapColor(), Druid.Position);
        }

        RegisterPools();
        FieldGroundSoundName = GroundSounds.ElementAtOrDefault(stageIndex)?.Pattern ?? "";
        SpawnGemObject(GemCount);
        SpawnGemBoxObject(GemBoxCount);
        SpawnPrisonObject(CageCount);
        Druid.InitInGamePlayer(true);
        GUIManager.Instance?.SetAnimalCount();
        RestartUpkeep();
        SoundManager.Instance.PlayBGM(Sounds.StageMusic[stageIndex + 1]);
        TutorialSetting();
        Profile.HealCoolTime = Clock.Now;
    }

    public MapObject GetMapObject() => mapObject;

    /// <summary>Makes the field that the druid has just entered the current one.</summary>
    public void AddAnimalField(AnimalFieldObject field)
    {
        if (AnimalFieldList.Contains(field))
        {
            return;
        }

        LastField = field;
        AnimalFieldList.Clear();
        AnimalFieldList.Add(field);
    }

    /// <summary>Applies the hour that the day timer tells.</summary>
    public void SetDayTime()
    {
        // Until the day timer has been started it reads -1, which is no reason for night.
        if (Profile.GameTimer.IsCooltimeNoDelay() && Profile.GameTimer.cooltime <= Profile.NightLength)
        {
            SetNight();
        }
        else
        {
            SetMorning();
        }
    }

    public void SetMorning()
    {
        if (IsOffTheField)
        {
            return;
        }

        GUIManager.Instance?.SetMorning();
        SetUnitsNight(false);
        PlayerGUIManager.Instance?.SetNoticeTorch(false);
        DayIndex = MorningIndex;
    }

    public void SetNight()
    {
        if (IsOffTheField)
        {
            return;
        }

        SetUnitsNight(true);
        DayIndex = NightIndex;
        if (Profile.TorchTimer.IsCooltimeNoDelay())
        {
            SetTorch(true);
            return;
        }

        PlayerGUIManager.Instance?.SetNoticeTorch(true);
        GUIManager.Instance?.SetNight();
    }

    /// <summary>
    /// Until the tutorial is finished, tells the player once a visit to the stage what the night brings and what the torch is for:
    /// at the first moment from twenty seconds before dark until morning when the druid is on the field and no lesson is on show.
    /// </summary>
    public void Forewarn()
    {
        // An idle day timer shows as 0 seconds left, which is no dusk.
        var day = Profile.GameTimer;
        if (hasForewarned || Profile.IsTutorial || !day.IsCooltimeNoDelay() || day.cooltime > Profile.NightLength + DuskWarning
            || IsOffTheField || TutorialManager.Instance is { IsUITutorial: true } or { IsInteractionTutorial: true })
        {
            return;
        }

        hasForewarned = true;
        MessageBoxManager.Instance.ShowInitHint([.. LoadSceneManager.NightTips]);
    }

    public void SetTorch(bool isOn)
    {
        if (IsOffTheField)
        {
            return;
        }

        if (!isOn)
        {
            SetDayTime();
            SoundManager.Instance.Play(Sounds.TorchOff);
        }
        else if (IsNight)
        {
            GUIManager.Instance?.SetFireon();
            SetUnitsNight(false);
            PlayerGUIManager.Instance?.SetNoticeTorch(false);
            SoundManager.Instance.Play(Sounds.TorchOn);
        }
    }

    /// <summary>Freezes the spawner and every listed unit, or releases them.</summary>
    public void SetStop(bool isStop)
    {
        this.isStop = isStop;
        foreach (var unit in unitList)
        {
            unit.IsStop = isStop;
        }
    }

    /// <summary>Leaves the stage for the home.</summary>
    public virtual void OnHome()
    {
        if (Profile is { IsTutorial: false, AnimaialTutorial: false })
        {
            TutorialManager.Instance?.SetTutorialKey("pet_first");
            Profile.AnimaialTutorial = true;
            Profile.SaveData();
        }

        LeaveForHome();
    }

    protected override void Start()
    {
        if (Profile.ShopUnlock)
        {
            Profile.GameTimer.SetAdsBuff();
            Profile.TorchTimer.SetAdsBuff();
            SetDayTime();
        }

        GUIManager.Instance?.OnBagButton(true);
    }

    /// <summary>The part of going home that every stage shares.</summary>
    protected void LeaveForHome()
    {
        SetStop(true);
        HomeManager.Return();
        MinimapUI.Instance?.SaveFog();
        Profile.SaveData();
    }

    /// <summary>Opens a pool for every unit, and readies the effects that any stage may show.</summary>
    protected void RegisterPools()
    {
        UnitTemplates.RegisterAll();
        var party = Profile.GetMaxAnimalCount() + 10;
        ReadOnlySpan<(string Name, int Count)> effects =
        [
            (Effects.Taming, 10), (Effects.HerculesSkill, 10), (Effects.HerculesSpawn, 10), (Effects.MammothSkill, 10),
            (Effects.Brick, 10), (Effects.StunAttack, 2), (Effects.Rage, party), (Effects.Heal, party), (Effects.Revive, 5),
            (Effects.MetalHit, 3), (Effects.MeteorBomb, 10), (Effects.NecroRevive, 1), (Effects.SnailSkill, 1),
            (Effects.AttackSpeedBuff, party), (Effects.AbominationRevive, 2), (Effects.Barrier, 10), (Effects.BarrierDamage, 10),
            (Effects.Meteor, 1), (Effects.FireArtifact, 1), (Effects.FireBigArtifact, 1), (Effects.WhaleWave, 3),
        ];
        foreach (var (name, count) in effects)
        {
            EffectManager.Regist(name, count);
        }

        HasPools = true;
    }

    protected void RestartUpkeep()
    {
        StopRoutine(nameof(UnitAsyncCoroutine));
        StartRoutine(UnitAsyncCoroutine());
    }

    /// <summary>Puts far packs away once a second, and saves every ten.</summary>
    protected IEnumerator<Wait> UnitAsyncCoroutine()
    {
        for (var sweeps = 1; ; sweeps++)
        {
            Sweep();
            yield return Wait.Seconds(1);
            if (sweeps % SweepsASave == 0)
            {
                Profile.SaveData();
            }
        }
    }

    private static void PutAway(OwnerUnitObject unit)
    {
        // A far companion takes its trader along, so that no shop stays open for a trader who is gone.
        var leader = unit.ownerUnit ?? unit;
        if (leader.UnitData.UniqueID == UnitIds.ShortNative)
        {
            (leader as ShortNativeObject)?.DeleteShop();
            leader.unitList.ForEach(member => member.Owner.Destroy());
            leader.Owner.Destroy();
            return;
        }

        foreach (var follower in leader.unitList)
        {
            follower.RemoveOwner();
            follower.Owner.SetActive(false);
        }

        leader.unitList.Clear();
        leader.Owner.SetActive(false);
    }

    private void Sweep()
    {
        unitList.RemoveAll(static unit =>
            unit.IsDestroyed || !unit.Owner.IsActive || (unit.IsPlayerSide && unit.UnitData.UniqueID != UnitIds.ShortNative));
        var centre = Camera.Main?.Position ?? Druid.Position;
        foreach (var unit in unitList)
        {
            if (unit.Owner.IsActive && Vector2.Distance(unit.Position, centre) >= CullDistance)
            {
                PutAway(unit);
            }
        }
    }

    private void SetUnitsNight(bool isNight)
    {
        foreach (var unit in unitList)
        {
            unit.SetNight(isNight);
        }
    }
}
