/*
 * Takes the druid through the older tower floor by floor, and keeps the light, the torch and the
 * saved progress in step. Init sets the starting floor and calls EnterFloor, which places the
 * druid and has the floor object fill its grounds. NextFloor repeats this behind a fade once the
 * floor is clear, while the grounds call SetAllClear when the last fight is won. CurrentFloor
 * drives it all: Floor and the settings are looked up from it each time. Floors and grounds find
 * this manager through Statics, so it has to be registered before they are initialised.
 */
namespace Thornkeep.Game;

/// <summary>Runs the older form of the tower, a dungeon of floors with packs set out in advance. No scene of the game starts it.</summary>
public sealed class ZombieStageManager : Component
{
    public static ZombieStageManager? Instance => Statics.Get<ZombieStageManager>();

    public int CurrentFloor { get; private set; }

    public required IReadOnlyList<ZombieFloorObject> zombieFloorObject { get; init; }

    /// <summary>One for each floor.</summary>
    public required IReadOnlyList<FloorSettingInfo> floorSettingList { get; init; }

    // The patterns for each kind of tile.
    public IReadOnlyList<ZombieSpawnPattern> zombieSpawnPattern1 { get; init; } = [];
    public IReadOnlyList<ZombieSpawnPattern> zombieSpawnPattern2 { get; init; } = [];
    public IReadOnlyList<ZombieSpawnPattern> zombieSpawnPattern3 { get; init; } = [];

    public List<OwnerUnitObject> unitList { get; } = [];

    public FloorMessage zombieStageText { get; } = new();

    public Label currenFloorText { get; } = Label.Literal("", TextStyle.Title).Anchored(Anchor.Top, 0, 200);

    public UIBase? allClearUI { get; init; }

    public SceneObject? homePortalObject { get; init; }

    /// <summary>
    /// Several floors may share one object through FloorWayIndex. The result changes as soon as
    /// CurrentFloor does.
    /// </summary>
    public ZombieFloorObject Floor => zombieFloorObject[floorSettingList[CurrentFloor].FloorWayIndex];

    public static OwnerUnitObject SpawnMonseter(int uniqueID, Vector2 pos, int count) => UnitSpawner.SpawnPack(uniqueID, pos, count);

    public void Init(int floor)
    {
        // Set first, because EnterFloor and the grounds' spawning read it.
        CurrentFloor = floor;
        ModePools.Register(meteorBombs: 50);
        App.Current.TargetFrameRate = Time.FramesPerSecond;
        // Comes before EnterFloor, which on a night floor leads to SetNight, where this timer is
        // read.
        Profile.TorchTimer.SetAdsBuff();
        CamManager.Instance?.SetScreenX(0, 0);
        EnterFloor();
        Druid.InitInGamePlayer(false);
        SoundManager.Instance.PlayBGM(Sounds.TowerMusic);
    }

    /// <summary>
    /// Any tile index but 0 and 1 takes the third list. Grounds marked -1 return before they ask,
    /// and patternIndex must lie within the chosen list.
    /// </summary>
    public ZombieSpawnPattern GetPattern(int tileIndex, int patternIndex) =>
        (tileIndex switch { 0 => zombieSpawnPattern1, 1 => zombieSpawnPattern2, _ => zombieSpawnPattern3 })[patternIndex];

    public void NextFloor()
    {
        if (!Floor.IsClear)
        {
            // The Korean text is itself the text key. It says that all animals on the field must
            // be beaten before moving to the next floor.
            ShowMessage("필드 위 동물을 다 처치해야만\n다음 층으로 이동이 가능합니다.");
            return;
        }
        if (CurrentFloor + 1 >= floorSettingList.Count)
            return;

        // Held before CurrentFloor rises, because Floor then already means the next floor's
        // object.
        var left = Floor;
        // Going through a lower floor again does not reduce the record: with 7 saved, moving from
        // floor 2 to 3 leaves 7. FloorSelectUI unlocks its storeys by the same value.
        Profile.ZombieFloor = Math.Max(Profile.ZombieFloor, ++CurrentFloor);
        Profile.SaveData();
        LoadSceneManager.Instance.Fade(0.5f, () =>
        {
            // The old object is switched off before EnterFloor switches the new one on; in the
            // other order, two floors sharing one object would leave it off.
            left.Owner.SetActive(false);
            EnterFloor();
        });
    }

    public void SetAllClear()
    {
        allClearUI?.Show();
        Profile.SetUniqueAniaml(UnitIds.Abomination);
        homePortalObject?.SetActive(true);
    }

    public void OnHome()
    {
        unitList.ForEach(unit => unit.IsStop = true);
        HomeManager.Return();
    }

    /// <param name="text">A text key.</param>
    public void ShowMessage(string text) => zombieStageText.Show(text);

    public void SetNight()
    {
        // A timer at exactly 0 still counts as a burning torch. This path goes through SetTorch
        // and so plays the torch sound too.
        if (Profile.TorchTimer.cooltime >= 0)
            SetTorch(true);
        else
            ShowDarkness();
    }

    public void SetMorning()
    {
        // Beyond the field's edge the light, the units and the torch notice are all left as they
        // are.
        if (Druid.Position.X > GameManager.FieldEdge)
            return;
        GUIManager.Instance?.SetMorning();
        unitList.ForEach(unit => unit.SetNight(false));
        PlayerGUIManager.Instance?.SetNoticeTorch(false);
    }

    public void SetTorch(bool isActive)
    {
        if (isActive)
        {
            GUIManager.Instance?.SetFireon();
            PlayerGUIManager.Instance?.SetNoticeTorch(false);
        }
        else if (Floor.isNight)
        {
            // Without a torch the light falls back to the floor's own, which
            // ZombieFloorObject.Init stores before it calls SetNight or SetMorning.
            ShowDarkness();
        }
        else
        {
            SetMorning();
        }
        SoundManager.Instance.Play(isActive ? Sounds.TorchOn : Sounds.TorchOff);
    }

    protected override void OnAttach() => Owner.Add(new Canvas(UiOrder.Hud) { currenFloorText, zombieStageText });

    protected override void OnCreate() => Statics.Set(this);

    private static void ShowDarkness()
    {
        PlayerGUIManager.Instance?.SetNoticeTorch(true);
        GUIManager.Instance?.SetNight();
    }

    private void EnterFloor()
    {
        Druid.MovePosition(Floor.startPosObject.Position);
        CamManager.Instance?.SetScreenY(Floor.minHeight, Floor.maxHeight);
        // Switched on before Init, which spawns the enemies and starts the grounds' routines.
        Floor.Owner.SetActive(true);
        Floor.Init(floorSettingList[CurrentFloor]);
        // Floors count from 0 in code and from 1 on screen.
        currenFloorText.Text = $"{CurrentFloor + 1}";
    }

    /// <param name="FloorWayIndex">Which floor object it uses.</param>
    /// <param name="PatternIndex">For each ground; -1 leaves it empty.</param>
    /// <param name="TrapIndex">For each ground; -1 for none.</param>
    /// <param name="ZombieAnimalInfo">The packs that every ground gets.</param>
    public sealed record FloorSettingInfo(
        int FloorWayIndex, int[] PatternIndex, int[] TrapIndex, ZombiePack[] ZombieAnimalInfo, bool isNight);

    /// <summary>
    /// Count includes the leaders: 11 becomes groups of 3, 3 and 5, each with one leader and the
    /// rest as followers.
    /// </summary>
    public sealed record ZombiePack(int ZombieIndex, int Count);
}
