/*
 * Checks the floors run by ZombieStageManager, using a small tower that Start builds by hand
 * inside an Arena. Start assembles one ground and one floor object, repeats a single setting for
 * thirty floors, adds them to the scene and only then calls Init. The tests then read the ground's
 * unitList, which holds the living enemies and is filled again on the next floor. An Arena must
 * exist before Start is called, because Start uses the druid and the current scene.
 */
using static Thornkeep.Game.UnitIds;
using static Thornkeep.Game.ZombieStageManager;

namespace Thornkeep.Tests;

public class OlderTowerTests
{
    /// <summary>Thirty floors of one ground, with two zombies in its pattern and a pack of seven.</summary>
    private static ZombieStageManager Start(int floor, bool hasKing = false, bool hasAbomination = false, ZombieTrapObject? trap = null)
    {
        var ground = new ZombieGroundObject(new(8, 8))
        {
            bossPosObject = hasKing ? Scene.Add(new SceneObject().At(0, 4)) : null,
            aboPosObject = hasAbomination ? Scene.Add(new SceneObject().At(0, 4)) : null,
            zombieTrapList = trap is null ? [] : [trap],
        };
        var way = new ZombieFloorObject { startPosObject = new SceneObject(), zombieGroundObjects = [ground], isBoss = hasKing };
        var tower = new ZombieStageManager
        {
            zombieFloorObject = [way],
            floorSettingList = [.. Enumerable.Repeat(new FloorSettingInfo(0, [0], [0], [new(ZombieHog, 7)], isNight: false), 30)],
            zombieSpawnPattern1 = [new(Vector2.Zero, (new(-2, 2), 0), (new(2, 2), 3))],
        };
        // The objects are placed in the scene before Init, which fills the ground with its units.
        Scene.Add(new SceneObject { tower, new SceneObject { way, new SceneObject { ground } } });
        tower.Init(floor);
        // With ten million HP the druid outlives anything a test lets loose on it.
        PlayerObject.Instance!.UnitHP = 10_000_000;
        return tower;
    }

    /// <summary>
    /// The groups differ by one at most, with the smaller first: 7 becomes 3 and 4, and an empty
    /// pack gives no groups at all.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 4, 4, 4 })]
    [InlineData(7, new[] { 3, 4 })]
    [InlineData(0, new int[0])]
    public void APackIsSplitIntoEvenGroups(int count, int[] groups) => Assert.Equal(groups, ZombieGroundObject.GroupSizes(count));

    [Fact]
    public void TheNextFloorOpensOnlyOnceThisOneIsClearAndTheAbominationsFallEndsTheTower()
    {
        using var game = new Arena();
        var tower = Start(9, hasAbomination: true);
        var enemies = tower.Floor.zombieGroundObjects[0].unitList;
        // Seven from the pack, two from the pattern and the abomination.
        Assert.Equal(10, enemies.Count);
        tower.NextFloor();
        Assert.Equal(9, tower.CurrentFloor);

        // The first ten blows fell the floor's enemies and the other three the pieces the
        // abomination leaves. The fallen leave the list, so index 0 is always one still standing.
        for (int fallen = 0; fallen < 10 + 3; fallen++)
            enemies[0].Damage(int.MaxValue, null);
        Assert.NotNull(UserDataManager1.Instance.GetUniqueAnimal(Abomination));
        tower.NextFloor();
        game.Run(1.5f);
        Assert.Equal(10, UserDataManager1.Instance.ZombieFloor);
        // The pattern's kinds 0 and 3 are each one higher at floor index 10, and the same list
        // object now holds the new floor's units.
        Assert.Equal([ZombieMouse + 1, ZombieMouse + 4], enemies.Take(2).Select(unit => unit.UnitData.UniqueID));
    }

    [Fact]
    public void TheKingRaisesHisFallenAndCannotBeHarmedOnceBeaten()
    {
        using var game = new Arena();
        var enemies = Start(10, hasKing: true).Floor.zombieGroundObjects[0].unitList;
        var (king, zombie) = ((ZombieBossObject)enemies[0], (ZombieShortUnitObject)enemies[1]);
        Assert.Equal(UnitDataTable.Instance[ZombieDruid].BaseHP * 12, king.UnitMaxHP);

        // The king is held still so that only his raising of the dead is seen.
        king.IsStop = true;
        zombie.Damage(int.MaxValue, game.Druid);
        game.Run(3);
        Assert.Equal((true, true), (zombie.IsLife, zombie.isRevived));

        king.Damage(king.UnitHP, game.Druid);
        // HP is put back after his defeat, so an unchanged 5 shows that the blow was ignored and
        // not merely stopped at zero.
        king.UnitHP = 5;
        king.Damage(100, null);
        Assert.Equal(5, king.UnitHP);
        Assert.DoesNotContain(king, enemies);
    }

    /// <summary>
    /// The tier is the floor divided by ten without its remainder: 27 gives 2, while 5 gives 0 and
    /// so a king with no HP or attack.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(27, 2)]
    public void AKingGrowsWithEachTenFloorsAndHasNoStrengthBelowTheTenth(int floor, int tier)
    {
        using var game = new Arena();
        var king = Start(floor, hasKing: true).Floor.zombieGroundObjects[0].unitList[0];
        var row = UnitDataTable.Instance[ZombieDruid];
        Assert.Equal((row.BaseHP * tier * 12, row.AttackDamage * tier * 8), (king.UnitMaxHP, king.UnitAttackDamage));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABossFloorHasItsCageAndGemOnlyUntilTheAnimalIsOwned(bool isOwned)
    {
        using var game = new Arena();
        if (isOwned)
            UserDataManager1.Instance.SetUniqueAniaml(CaveBat);
        var floor = Start(10, hasKing: true).Floor;
        Assert.Equal((isOwned, isOwned), (floor.cageObject is null, floor.gemObject is null));
    }

    [Fact]
    public void ATrapDropsItsPiecesOnlyWhileTheDruidIsOnItsGround()
    {
        using var game = new Arena();
        var (first, second) = (new SceneObject().Inactive(), new SceneObject().Inactive());
        var pieces = Scene.Add(new SceneObject { first, second });
        Start(0, trap: pieces.Add(new ZombieFallObject(pieces)));
        game.Run(1.5f);
        // By now the first piece has dropped. With the druid 30 units away, eight more seconds
        // must not bring down the second.
        game.Druid.MovePosition(new(30, 0));
        game.Run(8);
        Assert.Equal((true, false), (first.IsActive, second.IsActive));
    }
}
