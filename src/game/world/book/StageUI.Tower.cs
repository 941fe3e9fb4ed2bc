/*
 * Runs the tower's page of the stage book. BuildTowerPage makes the widgets once, and Init then
 * redraws them through UpdateLives and UpdateParty. Lives grow back by the clock: RegrowLives
 * settles what has accrued since ZombieCoolTime, UpdateLives starts a countdown for the remainder,
 * and AddLife ends it with one more life and a call to Init, which starts the next.
 */
namespace Thornkeep.Game;

// The tower's page: its lives, its party and the way in.
public partial class StageUI
{
    /// <summary>
    /// The key of the running countdown; Hide stops it by the same key.
    /// </summary>
    private const string LifeCountdown = "Time";
    private const int MostLives = UserDataManager1.FullSkulls;

    private static readonly TimeSpan LifePeriod = TimeSpan.FromMinutes(20);

    /// <summary>
    /// Dim covers, each laid over a lit skull by BuildTowerPage.
    /// </summary>
    private readonly Image[] lifeImage = [.. Enumerable.Range(0, MostLives).Select(_ => new Image(Icons.Skull, 84) { Color = Theme.Dim })];
    private readonly Label lifeTimeText = Label.Literal("", TextStyle.Number);
    private readonly List<Slot> zombiePetSlotImage = [];

    public ZombiePermanentAnimalUI zombiePartyUI { get; } = new();

    public FloorSelectUI floorSelectUI { get; } = new();

    /// <summary>Opens the book at the tower's page.</summary>
    public void UnlimitedMap()
    {
        // Read before Show opens the book, because it decides whether the tutorial step can follow
        // at once or must wait for the opening to complete.
        var wasOpen = isShow;
        if (!wasOpen)
        {
            Show();
        }

        TongJi.instance?.Statistics_event("fuben_Btn", 2);
        // Has to follow Show, which selects the adventure page.
        OnSelectMap(TowerPage);
        if (wasOpen)
        {
            HandOnTutorial();
        }
        else
        {
            OnceOnComplete(HandOnTutorial);
        }
    }

    public void OnNecroMap()
    {
        TongJi.instance?.Statistics_event("centermap_btn", 2);
        floorSelectUI.Show();
    }

    public void ShowParty()
    {
        zombiePartyUI.Init(this);
        zombiePartyUI.Show();
    }

    public void UpdateParty()
    {
        // Zip ends with the shorter list, so surplus slots or ids are passed over. An id of 0 is
        // an empty place and is not looked up in the table.
        foreach (var (slot, id) in zombiePetSlotImage.Zip(Profile.ZombiePetList))
        {
            (slot.Icon.Sprite, slot.Grey) = (id == 0 ? null : Units[id].UnitThumbnail, id == 0);
        }
    }

    private static void HandOnTutorial()
    {
        if (Profile.TutorialKey == "click_fuben")
        {
            TutorialManager.Instance?.EndTutorial("click_fuben");
            TutorialManager.Instance?.StartTutorial("click_fuben_start");
        }
    }

    /// <summary>Grants the lives that have grown back, and gives the time gathered toward the next.</summary>
    private static TimeSpan RegrowLives()
    {
        if (Profile.ZombieLife < 0)
        {
            Profile.ZombieLife = 0;
            Profile.SaveData();
        }

        if (Profile.ZombieLife >= MostLives)
        {
            return TimeSpan.Zero;
        }

        // A clock that has been set back counts as no time at all.
        var elapsed = TimeSpan.FromTicks(Math.Max(0, (Clock.Now - Profile.ZombieCoolTime).Ticks));
        // After 50 minutes this grants 2 lives and leaves 10 minutes gathered. ZombieCoolTime then
        // moves to 10 minutes ago, so a second call at once grants nothing more.
        var granted = elapsed.Ticks / LifePeriod.Ticks;
        var gathered = TimeSpan.FromTicks(elapsed.Ticks % LifePeriod.Ticks);
        Profile.ZombieLife = (int)Math.Min(MostLives, Profile.ZombieLife + granted);
        Profile.ZombieCoolTime = Clock.Now - gathered;
        return gathered;
    }

    private Widget BuildTowerPage()
    {
        zombiePetSlotImage.AddRange(
            Enumerable.Range(0, ZombiePermanentAnimalUI.PartySize).Select(_ => new Slot(ShowParty).Sized(150, 150)));
        var skulls = lifeImage.Select(cover => new Image(Icons.Skull, 84) { cover });
        var lives = new Plate { new Row(10) { skulls, new Image(Icons.Clock, 56), lifeTimeText.Sized(150) } };
        return new Column
        {
            new Image("stage-tower") { Fit = ImageFit.Stretch }.Sized(900, 780).Holding(lives.Sized(560).Anchored(Anchor.Bottom, 0, 30)),
            new Panel { new Grid(ZombiePermanentAnimalUI.PartySize / 2) { zombiePetSlotImage } },
            new Row
            {
                new Button("Party", ShowParty) { Icon = Icons.Paw }.Growing(),
                new Button("Enter", OnNecroMap) { Name = "Tower", Icon = Icons.Tower, Tone = Tone.Confirm }.Growing(),
            },
        }.Named("TowerPage");
    }

    private void UpdateLives()
    {
        // With 10 minutes gathered, the wait is the other 10, or 600 seconds. RegrowLives also
        // updates ZombieLife, so it has to run before the skulls are drawn.
        var wait = (float)(LifePeriod - RegrowLives()).TotalSeconds;
        foreach (var (life, cover) in lifeImage.Index())
        {
            cover.FillAmount = life < Profile.ZombieLife ? 0 : 1;
        }

        lifeTimeText.Text = "--:--";
        if (Profile.ZombieLife < MostLives)
        {
            // Progress counts up and the label counts down: a quarter of the way through 600
            // seconds it shows 450.
            MyHelper.Instance.WaitCallEvent(this, LifeCountdown, wait, AddLife, progress =>
                lifeTimeText.Text = MyHelper.GetTimeString((int)(wait * Maths.Clamp01(1 - progress)), 3));
        }
    }

    /// <summary>
    /// Restarting the clock along with the life keeps RegrowLives, which Init reaches next, from
    /// granting the same period again.
    /// </summary>
    private void AddLife()
    {
        (Profile.ZombieLife, Profile.ZombieCoolTime) = (Math.Min(MostLives, Profile.ZombieLife + 1), Clock.Now);
        Init();
    }
}
