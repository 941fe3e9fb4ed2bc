namespace Thornkeep.Game;

/// <summary>Runs the dark realm: a grid of rooms, of which one at a time stands at the origin and must be cleared to be left.</summary>
public partial class Stage5GameManager : GameManager
{
    private const float DoorFadeSeconds = 0.5f;

    private static readonly (string Area, SoundSet Steps)[] Footsteps =
    [
        ("map1", Sounds.StepWasteland), ("map2", Sounds.StepGrass), ("map3", Sounds.StepRock),
        ("map4", Sounds.StepSand), ("map5", Sounds.StepSand), ("map6", Sounds.StepWater),
    ];

    private bool isChangingRoom;

    public static Stage5GameManager? MyInstance => Statics.Get<Stage5GameManager>();

    /// <summary>The way home, which stands in the first room.</summary>
    public required SceneObject HomeObject { get; init; }

    public Stage5MinimapUI minimapUI { get; } = new();

    public SnowScreenUI snowScreenUI { get; } = new();

    public MessageLine fieldText { get; } = new(fadeSeconds: 0.5f, holdSeconds: 1);

    /// <summary>The message line's own colour, which its fades start from and return to.</summary>
    public Color startTextColor { get; private set; }

    /// <summary>The grid, indexed [y, x].</summary>
    public RoomFieldInfo[,] roomFieldInfo { get; private set; } = new RoomFieldInfo[RoomGrid.Side, RoomGrid.Side];

    public int CurrentFieldX { get; private set; } = RoomGrid.Home.X;

    public int CurrentFieldY { get; private set; } = RoomGrid.Home.Y;

    public RoomFieldInfo CurrentField => roomFieldInfo[CurrentFieldY, CurrentFieldX];

    /// <summary>The room that stands in the scene; null in the last boss's lair.</summary>
    public RoomFieldObject? currenRoom { get; private set; }

    /// <summary>Whether enemies still hold the doors.</summary>
    public bool IsBarred => CurrentField is { IsKill: true, IsOpen: false } && unitList.Count > 0;

    private int CurrentIndex => RoomGrid.IndexOf(CurrentFieldX, CurrentFieldY);

    public override void Init(int stageIndex)
    {
        startTextColor = fieldText.Color;
        CurrentStageIndex = stageIndex;
        RegisterPools();
        Profile.HealCoolTime = Clock.Now;
        Druid.InitInGamePlayer(true);
        GUIManager.Instance?.SetAnimalCount();
        SettingRoom();
        minimapUI.Init(roomFieldInfo);
        SoundManager.Instance.PlayBGM(Sounds.DarkStageMusic, 1);
        SetField(RoomGrid.Home.X, RoomGrid.Home.Y, Door.None);
        Profile.GameTimer.SetAdsBuff();
        Profile.TorchTimer.SetAdsBuff();
        SetDayTime();
        CamManager.Instance?.IsSizeAndScreen = true;

        // A zoom changes how far the camera may go.
        CamManager.Instance?.completeEvent = () => currenRoom?.LimitCamera();
    }

    /// <summary>Makes a cell the current room. <paramref name="dir"/> is the move that led there, or <see cref="Door.None"/>.</summary>
    public void SetField(int x, int y, int dir)
    {
        Druid.SetHeld(false);
        ShowNeighbours(CurrentFieldX, CurrentFieldY);
        InteractionUI.Instance?.Hide();
        (CurrentFieldX, CurrentFieldY) = (x, y);
        HomeObject.SetActive(CurrentField.IsHome);
        if (Array.Find(Footsteps, each => CurrentField.RoomPath.Contains(each.Area)) is { Steps: { } steps })
        {
            FieldGroundSoundName = steps.Pattern;
        }

        minimapUI.UpdatePlayer(x, y);
        ShowNeighbours(x, y);
        minimapUI.UpdateMap(x, y);

        Unload();
        var room = currenRoom = Load(RoomTemplates.Build(CurrentField));
        minimapUI.SetMinimap(room, CurrentField);
        room.CloseDoor(CurrentField.IsDoorArray);

        // First, so that nothing is placed on top of the party.
        Druid.MovePosition(room.GetDoorExitPos(dir));
        PlaceGems(room);
        Populate(room);
        GUIManager.Instance?.TamingUI.HideAll();
        Profile.SaveData();
    }

    /// <summary>The druid has walked into a door.</summary>
    public void OnMoveField(int dir)
    {
        if (IsBarred)
        {
            ShowMessage("모든 적을 처치해야 합니다.");
        }
        else if (!isChangingRoom)
        {
            Druid.SetHeld(true);
            LoadSceneManager.Instance.FadeProc(DoorFadeSeconds, StartRoutine(ChangeRoom(dir)));
        }
    }

    public void ShowMessage(string text)
    {
        fieldText.Key = text;
        fieldText.Announce(startTextColor);
    }

    public Stage5MinimapUI GetMinimapUI() => minimapUI;

    public void SetSnow(bool isActive) => snowScreenUI.SetPlaying(isActive);

    public override void OnHome() => LeaveForHome();

    protected override void OnCreate()
    {
        base.OnCreate();
        Statics.Set(this);
    }

    protected override void Start() => GUIManager.Instance?.OnBagButton(true);

    private void SettingRoom()
    {
        roomFieldInfo = RoomGrid.Create(Profile);
        foreach (var (x, y) in RoomGrid.Cells.Where(cell => roomFieldInfo[cell.Y, cell.X].IsOpen))
        {
            minimapUI.UpdateMap(x, y, RoomState.Open);
            ShowNeighbours(x, y);
        }
    }

    private void ShowNeighbours(int x, int y)
    {
        foreach (var (nextX, nextY) in roomFieldInfo[y, x].Doors.Select(dir => Door.Neighbour(x, y, dir)))
        {
            minimapUI.UpdateMap(nextX, nextY, roomFieldInfo[nextY, nextX].IsOpen ? RoomState.Open : RoomState.Seen);
        }
    }

    private IEnumerator<Wait> ChangeRoom(int dir)
    {
        isChangingRoom = true;
        yield return Wait.Seconds(DoorFadeSeconds);
        RemoveBodies();
        yield return Wait.Frame;
        ObjectPoolManager.Clear();
        yield return Wait.Frame;
        isChangingRoom = false;
        var (x, y) = Door.Neighbour(CurrentFieldX, CurrentFieldY, dir);
        SetField(x, y, dir);
    }

    private RoomFieldObject Load(SceneObject template)
    {
        var room = Scene.Add(template).Require<RoomFieldObject>();
        room.LimitCamera();
        Camera.Main?.Background = room.mapColor;
        fieldBounds = room.GetCollider();
        return room;
    }

    /// <summary>Takes away the room or the lair, with everything in it.</summary>
    private void Unload()
    {
        HideGems();
        foreach (var each in unitList.Concat<Component?>([currenRoom, lastBossRoom]).OfType<Component>().ToList())
        {
            // Switched off as well, or it would be in the new room's way until the frame ends.
            each.Owner.Inactive().Destroy();
        }

        unitList.Clear();
        currenRoom = lastBossRoom = null;
        minimapUI.HideAll();
    }
}
