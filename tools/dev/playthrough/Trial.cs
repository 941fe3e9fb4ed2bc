/*
 * Lists the fights by which the balance is measured and plays each one to an outcome. A trial's
 * delegate starts a fresh game with the party it is handed, brings the druid before the foe, and
 * gives Fight small functions that tell whether it is won, how much of the foe is left and where
 * to push the stick. Fight asks them every six frames until the fight ends. Playthrough plays a
 * trial twice: with Due, which should win, and with an earlier stage's loadout, which should lose.
 */
namespace Thornkeep.Dev;

/// <summary>One of the game's great fights, entered with a ready-made party and then fought by the stick alone.</summary>
/// <param name="Stage">The stage whose party should win it, and by which the one that should lose is counted.</param>
internal sealed record Trial(string Name, int Stage, Func<Action<UserDataManager1>, int, Trial.Outcome> Play)
{
    /// <summary>
    /// In seconds of game time, counted in frames. A fight that lasts this long ends as lost,
    /// because its foe still stands.
    /// </summary>
    private const float LongestFight = 420;

    /// <summary>By one of its hands, where the last boss's breath does not reach.</summary>
    private static readonly Vector2 BesideLastBoss = new(4.1f, -1.3f);

    /// <summary>
    /// Floors are named from 1 but climbed from 0. Stage picks both parties: tower_3 should fall to
    /// Loadout.ByStage[3] and withstand ByStage[1]. Setting Due by hand replaces only the first, so
    /// dark_mammoth must still withstand ByStage[3].
    /// </summary>
    public static IReadOnlyList<Trial> All { get; } =
    [
        InCave("mammoth", 1, UnitIds.Mammoth),
        InCave("hercules", 2, UnitIds.Hercules),
        InCave("red_dragon", 3, UnitIds.RedDragon),
        AtSea("shark", "bait", 30001, UnitIds.Shark),
        AtSea("octopus", "stone", 30002, UnitIds.Octopus),
        AtSea("blue_whale", "horn", 30003, UnitIds.Bluewhale),
        InDarkRoom("dark_mammoth", UnitIds.EvilMammoth) with { Due = Loadout.EarlyInTheDark },
        InDarkRoom("dark_hercules", UnitIds.EvilHercules) with { Due = Loadout.EarlyInTheDark },
        InDarkRoom("dark_red_dragon", UnitIds.EvilRedDragon),
        InDarkRoom("dark_shark", UnitIds.EvilShark),
        InDarkRoom("dark_octopus", UnitIds.EvilOctopus),
        InDarkRoom("dark_blue_whale", UnitIds.EvilBluewhale),
        new("last_boss", 5, FightLastBoss),
        .. Enumerable.Range(1, NecroStageManager.FloorCount).Select(floor =>
            new Trial($"tower_{floor}", floor, (prepare, seed) => Climb(floor - 1, prepare, seed))),
    ];

    /// <summary>The party that should win.</summary>
    public Loadout Due { get; init; } = Loadout.ByStage[Stage];

    private static Trial InCave(string name, int stage, int bossID) => new(name, stage, (prepare, seed) =>
    {
        using var game = TestGame.InStage(stage, prepare, seed: seed);
        return FightBoss(game, game.EnterCave(bossID).dungeonAnimalObject!);
    });

    private static Trial AtSea(string name, string spot, int key, int bossID) => new(name, 4, (prepare, seed) =>
    {
        using var game = TestGame.InStage(4, prepare, seed: seed);
        game.Sea.SetStop(true);
        var boss = game.Summon(spot, key, bossID);
        game.Druid.SetEquipment();
        game.Sea.SetStop(false);
        return FightBoss(game, boss);
    });

    private static Trial InDarkRoom(string name, int bossID) => new(name, 5, (prepare, seed) =>
    {
        using var game = TestGame.InStage(5, prepare, seed: seed);
        game.JumpToRoomOf(bossID);
        // Single throws unless exactly one unit has this id, so a missing boss stops the run
        // instead of passing for a beaten one.
        return FightBoss(game, game.DarkRealm.unitList.Single(unit => unit.UnitData.UniqueID == bossID));
    });

    /// <summary>
    /// Only the boss's death wins. The druid goes for its current target, whatever that is, and for
    /// the boss when it has none.
    /// </summary>
    private static Outcome FightBoss(TestGame game, UnitObject boss) =>
        Fight(game, () => !boss.IsLife, () => boss.HPRatio, () => Tactics.Against(game.Druid, game.Druid.TargetUnit ?? boss));

    private static Outcome FightLastBoss(Action<UserDataManager1> prepare, int seed)
    {
        using var game = TestGame.InStage(5, prepare, seed: seed);
        var boss = game.JumpToLair();
        var (side, wasRaining) = (1f, false);
        game.WakeLastBoss();
        return Fight(game, () => !boss.IsLife(), () => (float)boss.baseHP / LastBossObject.maxHP, Way);

        // The breath kills whatever it covers, so the party is called in. The fireballs are left behind by changing hands.
        Vector2 Way()
        {
            var (isBreathing, isRaining) = (boss.ClipName == LastBossObject.Breath, Scene.Find<LastBossFireballObject>() is not null);
            // During the breath the party keeps to the side it is on, as crossing would lead it
            // past the boss. Otherwise the side flips once, at the first poll that sees a
            // fireball; wasRaining stops further flips until the rain has ended.
            side = isBreathing ? MathF.CopySign(1, game.Druid.Position.X - boss.Position.X) : isRaining && !wasRaining ? -side : side;
            wasRaining = isRaining;
            var way = boss.Position + BesideLastBoss * new Vector2(side, 1) - game.Druid.Position;
            // The party should be gathered just while the boss breathes and the druid is within
            // 1.2 of its spot. The button is tapped only when the present state differs, so it is
            // not pressed at every poll.
            if ((isBreathing && way.Length() < 1.2f) != PetFormation.IsGathered)
                game.Tap(PetFormation.IsGathered ? "Release" : "Gather");

            // Changing sides means 8.2 across, so until 2 are left the druid aims 2 lower and
            // passes below the boss. This must follow the test above, which needs the true
            // distance to the spot.
            way.Y -= MathF.Abs(way.X) > 2 ? 2 : 0;
            return way.Length() > 0.5f ? way.Normalized() : Vector2.Zero;
        }
    }

    /// <summary>No skill is bought.</summary>
    private static Outcome Climb(int floor, Action<UserDataManager1> prepare, int seed)
    {
        using var game = TestGame.InTower(floor, prepare, seed: seed);
        // The spawn count is read before the fight, as the whole against which the later count is
        // measured.
        var (tower, druid, summons) = (game.Tower, game.Druid, game.Tower.MaxSpawnCount);
        return Fight(game, () => tower.isClear, () => (float)tower.MaxSpawnCount / summons, Lead, () => tower.resultUI.isShow);

        Vector2 Lead()
        {
            var rally = druid.MoveTargetObject.Position;
            // MinBy gives null when no foe lives, as between two waves, and both branches below
            // allow for that.
            var foe = tower.unitList.Concat(tower.rushUnitList).Where(unit => unit.IsLife)
                .MinBy(unit => Vector2.Distance(unit.Position, druid.Position));
            if (!druid.isGhost)
                return foe is null ? Vector2.Zero : Tactics.Against(druid, foe);

            // As a ghost the druid steers the rally point, not itself: towards the nearest foe, or
            // ahead when there is none, until a target is found there or the foe is within 2.
            var way = (foe?.Position ?? druid.Position + new Vector2(0, 4)) - rally;
            return druid.unitTargetListener?.GetCurrentTargetUnit(rally) is null && way.Length() > 2 ? way.Normalized() : Vector2.Zero;
        }
    }

    private static Outcome Fight(TestGame game, Func<bool> isWon, Func<float> foeLeft, Func<Vector2> way, Func<bool>? isOver = null)
    {
        // Frames and animals are counted from here, so whatever the setup took is left out.
        var (druid, start, party) = (game.Druid, Time.Frame, game.Druid.unitList.Count);
        float Seconds() => (float)(Time.Frame - start) / Time.FramesPerSecond;
        while (!isWon() && !druid.HasFallen && isOver?.Invoke() != true && Seconds() < LongestFight)
        {
            game.Steer(way());
            game.Step(6);
        }

        // The win is asked for again, so a foe that dies in the same six frames as the druid still
        // counts as beaten.
        return new(isWon(), Seconds(), foeLeft(), druid.HPRatio, druid.unitList.Count, party);
    }

    public sealed record Outcome(bool IsWon, float Seconds, float FoeLeft, float DruidLeft, int Survivors, int Party)
    {
        public override string ToString() => IsWon
            ? $"won in {Seconds:0} s (druid {100 * DruidLeft:0}%, {Survivors}/{Party} animals)"
            : $"lost in {Seconds:0} s (foe {100 * FoeLeft:0}%)";
    }
}
