namespace Thornkeep.Game;

/// <summary>
/// Runs the endless defence: wave, shop, wave, until the nexus or the druid falls. All that a run gains lives here, and a retry
/// reloads the scene.
/// </summary>
public sealed partial class NecroInfiniteManager : ModeManager<NecroInfiniteManager>
{
    private const int MeteorSkillPrice = 1000, TornadoSkillPrice = 1000, HealSkillPrice = 1000;
    private const float DiscountPerLevel = 0.02f;
    private const float DruidHaste = 1.38f;
    private const int PointsPerWave = 3;

    public DefenceHud defenceHud { get; } = new();
    private readonly WaveBanner waveBanner = new();

    /// <summary>The wave is over, and the shop is on its way or open.</summary>
    private bool isCleared;

    public NecroInfiniteManager(PlayerGUIManager hud) : base(hud)
    {
        (infiniteUI, rewardUI, resultUI) = (new(this), new(this), new(this));
        hud.Banner.Add(defenceHud);
        hud.Content.AddRange([.. warningPanel, waveBanner]);
        hud.Screens.Add([infiniteUI, rewardUI, resultUI]);
    }

    public required NexusObject nexusObject { get; init; }

    public InfiniteUI infiniteUI { get; }

    public InfiniteRewardUI rewardUI { get; }

    public InfiniteResultUI resultUI { get; }

    /// <summary>The wave being played, from 0: also the number of waves cleared.</summary>
    public int CurrentWave { get; set; }

    /// <summary>The wave's place in its loop.</summary>
    public int CurrentLevel { get; set; }

    public int LoopCount { get; set; }

    public int AttackUpgradeLevel { get; set; }

    public int HpUpgradeLevel { get; set; }

    public int NexusHpUpgradeLevel { get; set; }

    public int MeteorUpgradeLevel { get; set; }

    public int TornadoUpgradeLevel { get; set; }

    public int HealUpgradeLevel { get; set; }

    public int SkillDiscountLevel { get; set; }

    public int SkillPoint { get; set; }

    /// <summary>The player has put <see cref="IncreasePoint"/> aside, to come back with one more after the next wave.</summary>
    public bool IsIncreasePoint { get; set; }

    public int IncreasePoint { get; set; }

    /// <summary>The field is frozen, and nothing more starts.</summary>
    public bool IsEndGame { get; private set; }

    /// <summary>The rewards and the result have been opened.</summary>
    public bool IsGameOver { get; private set; }

    protected override int MeteorLevel => MeteorUpgradeLevel;

    protected override int TornadoLevel => TornadoUpgradeLevel;

    protected override float HealShare => HealPercentAt(HealUpgradeLevel) / 100f;

    public static int HealPercentAt(int level) => 10 + 5 * level;

    public static void Enter() => Enter(Scenes.Defence, defence => defence.Init());

    public void Init()
    {
        var (cam, plate) = (CamManager.Instance, WorldMarks.InWorld(defenceHud.Reach));
        cam?.SetScreenX(DefenceScene.Field.Right, DefenceScene.Field.Left);
        // The plate covers the top of the view: the camera rises by its depth, so that the druid sees as far up as it would without it.
        cam?.SetScreenY(DefenceScene.Field.Top + plate, DefenceScene.Field.Bottom);
        cam?.Lift = plate;
        BeginRun(Sounds.DefenceMusic, zombieBombs: 5);
        Druid.UnitMoveSpeed = (int)(Druid.UnitMoveSpeed * DruidHaste);
        GUIManager.Instance?.SetAnimalCount();

        nexusObject.Init(UnitIds.Nexus);
        nexusObject.SetOwner();
        SetNexusHP(nexusObject.UnitHP, nexusObject.UnitMaxHP);
        StartWave(0);
        MessageBoxManager.Instance.Show("고대의 영혼이 깃든 나무를 보호하십시오!");
    }

    /// <summary>Starts a wave, from 0, in place of any that is under way.</summary>
    public void StartWave(int level)
    {
        StopRoutine(nameof(InitProc));
        StopRoutine(nameof(UruruProc));
        StartRoutine(InitProc(level));
    }

    public NexusObject GetNexusObject() => nexusObject;

    public OrderedDictionary<int, int> GetKillDic() => killUniDic;

    public override int GetMeteorPrice() => Discounted(MeteorSkillPrice);

    public override int GetTornadoPrice() => Discounted(TornadoSkillPrice);

    public override int GetHealPrice() => Discounted(HealSkillPrice);

    public void SetNexusHP(int hp, int maxHP) => defenceHud.ShowNexus(hp, maxHP);

    public override void KillUnit(UnitObject unitObj)
    {
        base.KillUnit(unitObj);
        UpdateCountUI();
    }

    public void UpdateCountUI() => defenceHud.ShowUnitsLeft(unitSpawnCount - killUnitCount, unitSpawnCount);

    /// <summary>Starts the way to the shop if the wave is over; returns whether no ordinary unit of it is left.</summary>
    public override bool IsClearCheck()
    {
        // A fallen druid's message ends the run; a wave cleared meanwhile must not open the shop over it.
        if (IsEndGame || isSpawning || PlayerObject.Instance is { HasFallen: true })
            return false;
        if (unitList.Count == 0 && tamingUnitList.Count == 0 && !isCleared)
            StartRoutine(ClearProc());
        Profile.SaveData();
        return unitList.Count == 0;
    }

    /// <summary>Freezes the field.</summary>
    public void EndGame()
    {
        StopAllRoutines();
        IsEndGame = true;
        if (infiniteUI.isShow)
            infiniteUI.Hide();
        Array.ForEach(warningPanel, arrow => arrow.SetActive(false));
        foreach (var unit in unitList.Concat(tamingUnitList).Concat(rushUnitList))
            unit.IsSleep = unit.IsStop = true;
        SoundManager.Instance.Stop();
    }

    /// <summary>Opens the cards, or the result at once if not one wave was cleared.</summary>
    public void GameOver()
    {
        if (IsGameOver)
            return;
        IsGameOver = true;
        if (CurrentWave > 0)
            ShowRewardUI();
        else
            ShowResultUI();
    }

    public void ShowRewardUI() => rewardUI.Show();

    public void ShowResultUI()
    {
        rewardUI.Hide();
        resultUI.Init();
        resultUI.Show();
    }

    /// <summary>Starts a new run for one skull.</summary>
    public void OnRetry()
    {
        if (Profile.ZombieLife <= 0)
        {
            MessageBoxManager.Instance.Show("There is not enough skull to enter.");
            return;
        }
        if (Profile.ZombieLife == UserDataManager1.FullSkulls)
            Profile.ZombieCoolTime = Clock.Now;
        Profile.ZombieLife--;
        BackButtonManager.Instance.IsBack = true;
        Enter();
    }

    public override void OnHomeAds() => MessageBoxManager.Instance.Show("Back to the Home?", OnHome, null);

    public void OnHome() => OnEndHome();

    private static void ClearTextAnim() => SoundManager.Instance.Play(Sounds.Fanfare);

    private int Discounted(int price) => (int)((1 - DiscountPerLevel * SkillDiscountLevel) * price);

    private IEnumerator<Wait> InitProc(int level)
    {
        (killUnitCount, isCleared) = (0, false);
        UpdateCountUI();
        ObjectPoolManager.Clear();
        CurrentWave = level;
        Profile.InfiniteBestWave = Math.Max(Profile.InfiniteBestWave, level);
        Profile.SaveData();
        pointedAt.Clear();
        foreach (var leftovers in (List<OwnerUnitObject>[])[ururuList, unitList, tamingUnitList])
        {
            leftovers.ForEach(unit => unit.Owner.SetActive(false));
            leftovers.Clear();
        }
        (LoopCount, CurrentLevel) = Math.DivRem(level, WavesPerLoop);
        PreloadWave();
        defenceHud.ShowWave(level + 1, SkillPoint);
        waveBanner.WaveTextAnim(level + 1);

        yield return Wait.Seconds(2);
        yield return Wait.For(SpawnPhase());

        // The last of the wave may have fallen during the final wait.
        IsClearCheck();

        // Whatever of the wave is left out of sight holds it up, and is pointed to until it is seen or falls.
        while (!isCleared)
        {
            foreach (var unit in unitList.Concat(tamingUnitList))
            {
                if (!pointedAt.Contains(unit) && IsOutOfSight(unit))
                    StartRoutine(WarningProc(unit));
            }
            yield return Wait.Seconds(HoldoutCheck);
        }
    }

    private IEnumerator<Wait> ClearProc()
    {
        isCleared = true;
        yield return Wait.Seconds(1.5f);
        ClearTextAnim();
        Druid.BatSkillDisable();
        yield return Wait.Seconds(2);

        CurrentWave++;
        SkillPoint += PointsPerWave + (IsIncreasePoint ? IncreasePoint + 1 : 0);
        (IsIncreasePoint, IncreasePoint) = (false, 0);
        infiniteUI.SetHideEvent(Resume);
        infiniteUI.Show();
    }

    private void Resume()
    {
        if (IsEndGame)
            return;

        // Working the party's stats out afresh wipes what this mode has added to them.
        Druid.SetAnimalStatus();
        foreach (var member in Druid.unitList.Where(member => !TamingUnitList.Contains(member)))
            ExtendReach(member);
        ShowSkillPrices();
        StartWave(CurrentWave);
        TamingUnitList.ForEach(GiveWaveStats);
    }
}
