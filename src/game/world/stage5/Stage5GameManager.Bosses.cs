/*
 * Stages the area bosses' entrances and swaps the current room for the last boss's lair and back.
 * Populate hands a boss's room to AwaitBoss, which either starts the entrance routine or leaves
 * the boss to be called through SpawnBoss. The lair is entered and left in fade callbacks, and
 * lastBossRoom, which Unload resets, tells the rest of the class whether the lair is standing.
 */
using static Thornkeep.Game.UnitObject;

namespace Thornkeep.Game;

// The area bosses' entrances, and the way into and out of the last boss's lair.
public partial class Stage5GameManager : IAreaBossRecord
{
    /// <summary>The camera's pace while it shows off a boss, and in the fight that follows.</summary>
    public const float PanSpeed = 0.025f, FightFollowSpeed = 0.15f;

    /// <summary>
    /// Multiplies maximum health in Enlarge, so a boss of 100 comes out with 5000; a big room's
    /// leaders get 3 times theirs.
    /// </summary>
    private const int BossToughness = 50;
    private const float BossMass = 100, RoarSeconds = 2;

    public bool IsClearLastMammoth { get; set; }

    public bool IsClearLastHercules { get; set; }

    public bool IsClearLastRedDragon { get; set; }

    public bool IsClearLastShark { get; set; }

    public bool IsClearLastOctopus { get; set; }

    public bool IsClearLastBluewhale { get; set; }

    public RoomFieldObject? lastBossRoom { get; private set; }

    /// <summary>The lair stands in the scene in place of a room.</summary>
    public bool isLastBoss => lastBossRoom is not null;

    public BossHPPanel bossHP { get; } = new BossHPPanel().Hidden();

    /// <summary>Calls the room's boss out again.</summary>
    public void SpawnBoss()
    {
        // Null in the lair, so a call there does nothing.
        if (currenRoom is { } room)
        {
            EffectManager.Spawn(Effects.BossSpawn, room.GetBossTrans(), 1);
            BringOutBoss(room);
        }
    }

    public void EnterLastBoss()
    {
        SoundManager.Instance.Play(Sounds.BossCaveIn);
        LoadSceneManager.Instance.Fade(1, ArriveInLair);
        InteractionUI.Instance?.Hide();
        GUIManager.Instance?.TamingUI.HideAll();
    }

    public void ExitLastBoss() => LoadSceneManager.Instance.Fade(0.5f, LeaveLair);

    public void ShowBossHP() => bossHP.FadeTo(1);

    public void HideBossHP() => bossHP.FadeTo(0);

    public void SetBossHP(int currentHP, int maxHP) => bossHP.Set(currentHP, maxHP);

    /// <summary>
    /// Zero in an ordinary room, since only the lair is asked.
    /// </summary>
    public Vector2 GetCurrentRoomScreen() => lastBossRoom?.GetScreen() ?? Vector2.Zero;

    public void SetCurrentRoomScreen() => lastBossRoom?.LimitCamera();

    /// <summary>In the lair, the last boss's summons make for the druid.</summary>
    protected override void Update()
    {
        if (!isLastBoss)
        {
            return;
        }

        foreach (var unit in unitList)
        {
            if (unit.TargetUnit is null)
            {
                unit.CompusionMove(unit.DirectionTo(Druid));
            }
        }
    }

    /// <summary>A boss that was never beaten comes out at once; any other waits to be called, once a visit.</summary>
    private void AwaitBoss(RoomFieldObject room)
    {
        // The profile remembers earlier visits, the stage only this one: a boss beaten last time
        // can be called, but once it has fallen again its flag here keeps the call switched off.
        if (Profile.HasDefeated(CurrentField.BossID))
        {
            room.SetBossInteraction(!CurrentField.IsClear && !this.HasDefeated(CurrentField.BossID));
        }
        else
        {
            BringOutBoss(room);
        }
    }

    private void BringOutBoss(RoomFieldObject room)
    {
        // Ends an entrance still running, so that two do not steer the camera and hold the druid
        // at once.
        StopRoutine(nameof(SpawnBossProc));
        StartRoutine(SpawnBossProc(CurrentField.BossID, room.GetBossTrans()));
        room.SetBossInteraction(false);
    }

    private IEnumerator<Wait> SpawnBossProc(int uniqueID, Vector2 position)
    {
        var boss = SpawnAnimal(uniqueID, position, 0);
        Enlarge(boss, BossToughness);
        boss.SetMass(BossMass);
        // SpawnAnimal makes its leader tameable on a roll of 1 or 2, so this has to follow it.
        boss.SetCatch(false);
        boss.IsStun = true;
        Druid.SetHeld(true);
        var camera = CamManager.Instance;
        camera?.followSpeed = PanSpeed;
        camera?.MakeRoomFor(boss);
        yield return Wait.Seconds(0.5f);

        camera?.SetTarget(boss.Owner);
        yield return Wait.Seconds(1);

        SoundManager.Instance.Play(boss.UnitData.SoundName1);
        camera?.Shake(0.2f, RoarSeconds);
        // The pose is chosen anew at each step, so a boss that dies during the roar is shown
        // dying, not attacking.
        yield return Wait.For(Tween.Scaled(RoarSeconds, _ => boss.SetAnimState(boss.IsLife ? UnitStateType.ATTACK : UnitStateType.DIE)));
        yield return Wait.Seconds(1);

        camera?.SetTarget(Druid.MoveTargetObject);
        yield return Wait.Seconds(1);

        camera?.followSpeed = FightFollowSpeed;
        // Druid and boss are freed together, about 5.5 seconds after the spawn (0.5 + 1 + 2 + 1 +
        // 1).
        Druid.SetHeld(false);
        boss.IsStop = boss.IsStun = false;
    }

    private void ArriveInLair()
    {
        GUIManager.Instance?.SetMorning();
        RemoveBodies();
        // Has to precede the loading of the lair, because it sets lastBossRoom to null along with
        // currenRoom.
        Unload();
        lastBossRoom = Load(LastBossLair.Build());
        minimapUI.ShowLair(lastBossRoom);
        Druid.MovePosition(lastBossRoom.GetDoorExitPos(Door.Top));
        ObjectPoolManager.Clear();
        SoundManager.Instance.PlayBGM(Sounds.BossMusic, 1);
        CamManager.Instance?.IsSizeAndScreen = false;
    }

    private void LeaveLair()
    {
        // Unloads the lair before populating the cave's room, so isLastBoss is false again and
        // that room can be cleared as usual.
        SetField(RoomGrid.CaveEntrance.X, RoomGrid.CaveEntrance.Y, Door.None);
        SoundManager.Instance.PlayBGM(Sounds.DarkStageMusic, 1);
        CamManager.Instance?.IsSizeAndScreen = true;
        SetDayTime();
    }
}
