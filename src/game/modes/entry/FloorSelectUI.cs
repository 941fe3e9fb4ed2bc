/*
 * Lists the tower's storeys with the endless defence below them, and sends a click on either to
 * the manager of that mode. Show refreshes each storey and the best wave from the profile before
 * the window appears, and moves the tutorial on if it waits here. Every click ends in
 * OnSelectFloor, which tells the two modes apart by index alone. The storeys keep no progress of
 * their own: their lock, shade and check mark follow from comparing their number with
 * Profile.ZombieFloor.
 */
namespace Thornkeep.Game;

/// <summary>The way into both modes: the tower, storey on storey, and the glade of the defence at its foot. Entering is free.</summary>
public sealed class FloorSelectUI : UIScale
{
    /// <summary>
    /// Indexed by floor, which OnSelectFloor relies on; the order is reversed only for the column,
    /// so that the ground floor stands lowest.
    /// </summary>
    private readonly FloorInfo[] floorInfos;
    private readonly Button bossFloorInfo;
    private readonly Amount bestWave = new Amount(Icons.Trophy).Anchored(Anchor.Left, 250, -40);

    public FloorSelectUI()
    {
        floorInfos = [.. Enumerable.Range(0, NecroStageManager.FloorCount).Select(floor => new FloorInfo(floor, OnSelectFloor))];
        // Passes FloorCount, one more than the highest index a storey passes, and so reaches the
        // defence branch of OnSelectFloor.
        bossFloorInfo = Button.Bare("Defence", () => OnSelectFloor(NecroStageManager.FloorCount)).Sized(800, 210).Holding(
            new Image("floor-glade").Anchored(Anchor.Fill),
            new Image("nexus", 210).Anchored(Anchor.Left, 24, 8),
            new Label("Endless Defence", TextStyle.Caption) { TextAlign = Align.Start }.Sized(410).Anchored(Anchor.Left, 250, 34),
            bestWave);
        bossFloorInfo.Add(new UIButtonEffect { size = 1.05f });
        Content = new Window("Zombie Tower", Hide)
        {
            new Column(-6) { new Image("floor-roof").Anchored(Anchor.Top), floorInfos.Reverse() },
            bossFloorInfo.Anchored(Anchor.Top),
        };
    }

    public void Init()
    {
        foreach (var floor in floorInfos)
            floor.Refresh();
        bestWave.Value = Profile.InfiniteBestWave;
    }

    public override void Show()
    {
        // Repeated on each showing, because the floor reached and the best wave may have changed
        // since the last one.
        Init();
        if (Profile.IsTutorialAt("click_fuben_center"))
        {
            // ZombiePermanentAnimalUI starts this step when it closes. The next step is registered
            // before base.Show runs, so that a completion raised within that call is not missed.
            TutorialManager.Instance?.EndTutorial("click_fuben_center");
            OnceOnComplete(() => TutorialManager.Instance?.StartTutorial("select_fuben_floor"));
        }
        base.Show();
    }

    /// <param name="index">A floor from 0; anything above the last floor is the defence.</param>
    public void OnSelectFloor(int index)
    {
        // Tested first, because the defence's index has no entry in floorInfos. A locked storey
        // matches neither branch, so a click on it does nothing here.
        if (index > NecroStageManager.LastFloor)
        {
            bossFloorInfo.Get<UIButtonEffect>()?.Show();
            NecroInfiniteManager.Enter();
        }
        else if (floorInfos[index].IsUnlocked)
        {
            floorInfos[index].ShowPressed();
            NecroStageManager.Enter(index);
            // The digit 1 follows the index directly: floor 2 sends "floor_21".
            TongJi.instance?.Statistics_event($"floor_{index}1");
        }
    }

    /// <summary>One storey: its number, three of its zombies, and its prize in the window.</summary>
    private sealed class FloorInfo : Button
    {
        private readonly int floor;
        private readonly Image prize;
        private readonly Image StageActiveImageObject = new Image(Frames.Glow) { Fit = ImageFit.Stretch }.Anchored(Anchor.Fill);
        private readonly Cover StageLockImageObject = new Cover { Icon = Icons.Lock }.Margins(6);
        private readonly Image wonMark = new Image(Icons.Check, 64).Anchored(Anchor.BottomRight, 28, 14);

        /// <summary>A shade over every storey but the highest one reached.</summary>
        private readonly Box CurrentObject = new Box(Theme.Ink.WithAlpha(0.2f)) { PassesPointer = true }.Anchored(Anchor.Fill).Margins(6);

        /// <summary>
        /// Builds the parts that stay the same whatever the player's progress; Refresh has to run
        /// before the lock, shade and marks are right.
        /// </summary>
        public FloorInfo(int floor, Action<int> onSelect) : base(null, () => onSelect(floor))
        {
            (this.floor, Name, Tone, Size, Anchor) = (floor, $"Floor{floor + 1}", Tone.Bare, new Vector2(760, 176), Anchor.Top);
            // Each storey starts SpeciesPerFloor ids after the one below, and shows the first,
            // third and fifth species of its range.
            int first = UnitIds.ZombieMouse + floor * NecroStageManager.SpeciesPerFloor;
            int[] zombies = [first, first + 2, first + 4];
            prize = new Image(null, 128) { Sprite = Units[NecroStageManager.PrizeOf(floor)].UnitThumbnail };
            AddRange(
            [
                new Image("floor-storey").Anchored(Anchor.Fill),
                new Label(style: TextStyle.Title).Sized(130).Anchored(Anchor.Left, 18, 8).With(label => label.SetKey("{0}F", floor + 1)),
                new Row(0) { zombies.Select(id => new Image(null, 134) { Sprite = Units[id].UnitThumbnail }) }
                    .Anchored(Anchor.BottomLeft, 146, 12),
                prize.Anchored(Anchor.BottomRight, 60, 18),
                CurrentObject, wonMark, StageActiveImageObject, StageLockImageObject,
            ]);
            Add(new UIButtonEffect { size = 1.05f });
        }

        /// <summary>
        /// With ZombieFloor at 2, floors 0 to 2 are open, 0 and 1 bear the check mark, and only
        /// floor 2 is free of the shade.
        /// </summary>
        public bool IsUnlocked => floor <= Profile.ZombieFloor;

        public void Refresh()
        {
            prize.Color = IsUnlocked ? Color.White : MyValue.GrayColor;
            // ShowPressed lights the glow and nothing else puts it out, so it is cleared here for
            // the next visit.
            StageActiveImageObject.SetActive(false);
            StageLockImageObject.SetActive(!IsUnlocked);
            CurrentObject.SetActive(floor != Profile.ZombieFloor);
            wonMark.SetActive(floor < Profile.ZombieFloor);
        }

        public void ShowPressed()
        {
            StageActiveImageObject.SetActive(true);
            Get<UIButtonEffect>()?.Show();
        }
    }
}
