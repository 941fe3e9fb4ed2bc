namespace Thornkeep.Game;

/// <summary>
/// Runs one floor of the tower: the king's entrance, the clock, the win and the ways out. Climbing reloads the scene, and so
/// makes a new manager.
/// </summary>
public sealed partial class NecroStageManager : ModeManager<NecroStageManager>, IPauseHolder
{
    public const int FloorCount = 5;
    public const int LastFloor = FloorCount - 1;

    private const float KingSpeed = 2;
    private const float SwingSeconds = 0.3f;
    private const float MusicFade = 2;
    private const float HighestSkillCentre = TowerScene.CrossWall - 4;

    /// <summary>A part of the HUD that lies wholly in this share of the screen's height at its top or its foot is no side column.</summary>
    private const float SideBand = 0.25f;

    /// <summary>The least room, in screen units, between the screen's middle and a side column, whatever the HUD.</summary>
    private const float LeastRoom = 200;

    /// <summary>Room left between the hall's walls and a side column, in screen units.</summary>
    private const float SideGap = 12;

    /// <summary>How far above the rally mark the animals about it reach, in world units.</summary>
    private const float FigureHeight = 1.2f;

    /// <summary>How far the druid's shadow reaches below its feet, in world units.</summary>
    private const float DruidShadow = 0.3f;

    private static readonly int[] MeteorSkillPriceArray = [200, 400, 700, 1100, 1600];
    private static readonly int[] TornadoSkillPriceArray = [150, 300, 550, 900, 1350];
    private static readonly int[] HealSkillPriceArray = [250, 500, 850, 1300, 1850];

    public TowerHud towerHud { get; } = new();
    private readonly FloorMessage zombieStageText = new();

    /// <summary>The floor is won, and its result is on the way.</summary>
    private bool isEnding;

    /// <summary>The player is leaving, and nothing more happens on this floor.</summary>
    private bool isOver;

    /// <summary>The highest that the camera's centre may go: over the whole floor, and while the druid holds the hall's foot.</summary>
    private float hallCeiling, fightCeiling;

    public NecroStageManager(PlayerGUIManager hud) : base(hud)
    {
        hud.Banner.Add(towerHud);
        hud.Content.AddRange([zombieStageText, lightScreen]);
        hud.Screens.Add([resultUI, getUI]);
    }

    public TowerRules Rules { get; set; } = TowerRules.Load();

    public required ZombieBossObject zombieBossObject { get; init; }

    /// <summary>The only cage of the lower floors, and the first of the last floor's three.</summary>
    public required UniqueTribeObject uniqueTribeObject1 { get; init; }

    public required UniqueTribeObject uniqueTribeObject2 { get; init; }

    public required UniqueTribeObject uniqueTribeObject3 { get; init; }

    /// <summary>What the camera follows during the fight: a point that the druid's move target carries along.</summary>
    public required SceneObject lookoutObject { get; init; }

    /// <summary>Keeps the druid's move target, and so the party, where it can be sent.</summary>
    public required TowerScene.Confinement rallyArea { get; init; }

    /// <summary>Where the king leaves the floor.</summary>
    public required SceneObject stairObject { get; init; }

    /// <summary>The wall that shuts the party off from the king, the cages and the box.</summary>
    public required SceneObject brickObject { get; init; }

    public required SceneObject brickBrokenObject { get; init; }

    /// <summary>The way up, which the last floor lacks.</summary>
    public required SceneObject gateObject { get; init; }

    /// <summary>Each floor has them in a light of its own.</summary>
    public required SpriteRenderer flagstones { get; init; }

    public NecroResultUI resultUI { get; } = new();

    public NecroGetUniqueUI getUI { get; } = new();

    /// <summary>From 0.</summary>
    public int CurrentFloor { get; set; }

    /// <summary>The seconds left on the clock.</summary>
    public float currentTime { get; set; }

    public bool isClear { get; private set; }

    /// <summary>A floor that the player has left stands still behind its result until the scene goes.</summary>
    public bool HoldsPause { get; private set; }

    protected override float HealShare => 0.2f;

    private static CamManager? Cam => CamManager.Instance;

    /// <summary>The unique animal that a floor gives.</summary>
    public static int PrizeOf(int floor) => UnitIds.BombBug + floor;

    public static void Enter(int floor) => Enter(Scenes.Tower, tower => tower.Init(floor));

    public static void TutorialSetting()
    {
        if (!Profile.IsTutorialAt("select_fuben_floor"))
            return;
        Profile.TutorialKey = "fuben_skill1";
        TutorialManager.Instance?.StartTutorial("fuben_skill1");
    }

    public void Init(int floor)
    {
        CurrentFloor = floor;
        flagstones.Color = CryptScenery.FloorTints[floor];
        FrameHall();
        BeginRun(Sounds.TowerMusic, zombieBombs: 3);
        FillCages();

        zombieBossObject.Init(UnitIds.ZombieDruid);
        zombieBossObject.UnitMoveSpeed = KingSpeed;
        zombieBossObject.IsStop = true;

        currentTime = Rules.GameTime;
        MaxSpawnCount = currentNecroInfo.spawnCount1 + currentNecroInfo.spawnCount2 + currentNecroInfo.spawnCount3;
        towerHud.ShowFloor(floor);
        towerHud.ShowTime(currentTime);
        UpdateWaveUI();

        Profile.RecordPataTime(floor, DateText.Now, "", UserDataManager1.ClimbStarted);
        StartRoutine(ZombieInitProc());
        if (floor == 0)
            TutorialSetting();
    }

    public override int GetMeteorPrice() => MeteorSkillPriceArray[CurrentFloor];

    public override int GetTornadoPrice() => TornadoSkillPriceArray[CurrentFloor];

    public override int GetHealPrice() => HealSkillPriceArray[CurrentFloor];

    public void OnNextFloor()
    {
        if (!isClear || isOver || CurrentFloor == LastFloor)
            return;
        isOver = true;
        Profile.RecordPataTime(CurrentFloor, "", DateText.Now, UserDataManager1.ClimbEnded);
        Profile.ZombieFloor = Math.Max(Profile.ZombieFloor, CurrentFloor + 1);
        Enter(CurrentFloor + 1);
    }

    /// <summary>Ends the run with its result, whose closing leads home. A win that is still playing out is not cut short.</summary>
    public void OnHome()
    {
        if (isEnding)
            return;
        isOver = true;
        StopAllRoutines();
        HoldWave();
        HoldsPause = true;
        GamePause.Hold();
        ShowResult(HomeManager.Return);
        Profile.SaveData();
    }

    public override void OnHomeAds()
    {
        if (isClear)
            MessageBoxManager.Instance.Show("Back to the Home?", OnHome, null);
        else
            OnHome();
    }

    /// <param name="text">A text key.</param>
    public void ShowMessage(string text) => zombieStageText.Show(text);

    // Down the middle of the hall, and short of the cages.
    protected override Vector2 SkillCentre() => new(0, MathF.Min(base.SkillCentre().Y, HighestSkillCentre));

    private void FillCages()
    {
        if (CurrentFloor == LastFloor)
        {
            SetUpLastFloor();
            return;
        }
        bool holdsPrize = Profile.GetUniqueAnimal(PrizeOf(CurrentFloor)) is null;
        uniqueTribeObject1.Owner.SetActive(holdsPrize);
        if (holdsPrize)
            uniqueTribeObject1.Init(PrizeOf(CurrentFloor));
    }

    /// <summary>The king's entrance, and then the clock.</summary>
    private IEnumerator<Wait> ZombieInitProc()
    {
        Cam?.SetTarget(Druid.Owner);
        yield return Wait.Seconds(1);
        SoundManager.Instance.Play(Sounds.ZombieKingSkill);
        Cam?.SetTarget(zombieBossObject.Owner);
        yield return Wait.Seconds(2);
        yield return Wait.For(SwingThrice());

        After(3, HandOverCamera);
        StartLevel(0);
        StartRoutine(HunterProc());
        while (currentTime > 0)
        {
            currentTime -= Time.Delta;
            towerHud.ShowTime(currentTime);
            yield return Wait.Frame;
        }
        OnHome();
    }

    /// <summary>
    /// Widens the view until the hall's floor lies between the party down the left and the buttons down the right, so that no
    /// fight goes on behind them, and lets the camera rise only so far that the druid at the hall's foot stays in sight.
    /// </summary>
    private void FrameHall()
    {
        if (Cam is not { } camera)
            return;

        List<Rect> parts = [];
        PlayerGUIManager.Instance?.GatherParts(parts);
        float room = Screen.Width / 2;
        foreach (var part in parts)
        {
            // The columns down the sides, as against the bands along the top and the foot.
            if (part.Top > Screen.Height * SideBand && part.Bottom < Screen.Height * (1 - SideBand))
                room = MathF.Min(room, part.Center.X < Screen.Width / 2 ? Screen.Width / 2 - part.Right : part.Left - Screen.Width / 2);
        }
        float wide = TowerScene.HalfWidth * Screen.Height / (2 * MathF.Max(room - SideGap, LeastRoom));

        // And until the whole hall, from the druid's feet to the heads of those at the wall across it, lies between the plate at
        // the top and the buttons at the foot, so that the camera need not leave the druid to show the fight. The druid stands
        // near enough to that wall that the two call for about as wide a view: the figures stay near their size in the stages.
        float way = TowerScene.CrossWall + FigureHeight - (TowerScene.Start.Y - DruidShadow);
        float tall = way / (2 * (1 - ((towerHud.Reach + PlayerGUIManager.FootRoom) / Screen.Height)));
        float size = MathF.Max(Camera.DefaultSize, MathF.Max(wide, tall));
        camera.HoldSize(size);
        camera.SetScreenX(0, 0);

        // The camera may rise above the floor by as much as the plate hangs down, so that the plate covers only the stonework.
        camera.SetScreenY(TowerScene.Top + WorldMarks.InWorld(towerHud.Reach), TowerScene.Bottom);
        hallCeiling = camera.startScreenY;
        fightCeiling = MathF.Min(hallCeiling, TowerScene.Start.Y - WorldMarks.InWorld(PlayerGUIManager.FootRoom) - DruidShadow + size);

        // Nor sink so low that the plate hides the summoning circles: at the start, with the camera on the druid, and whenever
        // the party is held at the hall's foot, the foes are to be seen coming.
        float circles = spawnPosObjectArray.Max(point => point.Get<SpriteRenderer>()?.Bounds.Top ?? point.Position.Y);
        camera.endScreenY = MathF.Min(fightCeiling, MathF.Max(camera.endScreenY, circles + WorldMarks.InWorld(towerHud.Reach) - size));

        // Nor may the party be sent where, with the camera that low, it would fight behind the plate, nor below the view at its lowest.
        float clearTop = fightCeiling + size - WorldMarks.InWorld(towerHud.Reach) - FigureHeight;
        float clearBottom = camera.endScreenY - size + WorldMarks.InWorld(PlayerGUIManager.FootRoom) + DruidShadow;
        var area = TowerScene.RallyArea;
        rallyArea.Area = Rect.FromMinMax(new(area.Min.X, MathF.Max(area.Min.Y, clearBottom)), new(area.Max.X, MathF.Min(area.Max.Y, clearTop)));
    }

    /// <summary>While the party fights, the druid stays at the hall's foot, and the camera rises no higher than keeps it in sight.</summary>
    private void HoldDruidInSight(bool isFighting)
    {
        if (Cam is { } camera)
            camera.startScreenY = isFighting ? fightCeiling : hallCeiling;
    }

    private void HandOverCamera()
    {
        HoldDruidInSight(true);
        Cam?.SetTarget(lookoutObject);
        ShowMessage("Lead your animals. Protect the druid!");
    }

    private IEnumerator<Wait> SwingThrice()
    {
        for (int swing = 0; swing < 3; swing++)
        {
            zombieBossObject.SetAnimState(UnitObject.UnitStateType.ATTACK);
            yield return Wait.Seconds(SwingSeconds);
        }
    }

    private IEnumerator<Wait> FinishFloorProc()
    {
        BeginEnding();
        ReleaseKing();
        yield return Wait.For(Walk(zombieBossObject, stairObject.Position, 0.5f));

        zombieBossObject.Owner.SetActive(false);
        BreakWall();
        FreeDruid();
        SoundManager.Instance.SetFadeBGM(false, MusicFade);
        yield return Wait.Seconds(MusicFade);
        ShowWin(() => ShowMessage("The way up is open."));
    }

    /// <summary>A scripted walk has no time limit, so the walker passes through whatever stands in its way.</summary>
    private static IEnumerator<Wait> Walk(OwnerUnitObject walker, Vector2 goal, float nearEnough)
    {
        walker.SetCollider(false);
        while (Vector2.Distance(walker.Position, goal) > nearEnough)
        {
            walker.CompusionMove((goal - walker.Position).Normalized());
            yield return Wait.Frame;
        }
        walker.Halt();
    }

    private void ReleaseKing()
    {
        Cam?.SetTarget(zombieBossObject.Owner);
        zombieBossObject.IsStop = false;
    }

    private void BreakWall()
    {
        brickObject.SetActive(false);
        brickBrokenObject.SetActive(true);
        SoundManager.Instance.Play(Sounds.RockBreak);
    }

    private static void FreeDruid()
    {
        Cam?.SetTarget(Druid.Owner);
        Druid.CancelGhost();
    }

    private void BeginEnding()
    {
        isEnding = true;
        homeGrayObject.SetActive(true);
    }

    private void ShowWin(Action whenClosed)
    {
        (isClear, isEnding) = (true, false);
        homeGrayObject.SetActive(false);
        rewardBoxCollider.Enabled = true;

        // The plate would hide the way out.
        towerHud.Owner.SetActive(false);
        ShowResult(whenClosed);

        // A hunter may have felled the druid while the win played out.
        if (Druid.HasFallen)
            OnHome();
    }

    private void ShowResult(Action whenClosed)
    {
        resultUI.Show();
        resultUI.Init(isClear, (int)currentTime, mamValue, repValue, bugValue, killUniDic);
        resultUI.SetHideEvent(whenClosed);
    }
}
