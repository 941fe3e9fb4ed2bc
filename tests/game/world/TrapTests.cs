/*
 * Runs traps against a druid in an Arena and reads speed, health or stun at chosen moments. Set
 * wraps a bare trap in a scene object at the default position, where the druid stands; moving the
 * druid to Away takes it out of reach. The checks depend on elapsed time, so changing a Run
 * changes what is proved.
 */
namespace Thornkeep.Tests;

public class TrapTests
{
    private static readonly Vector2 Away = new(8, 0);

    [Fact]
    public void SlowGroundsMultiplyAndAreUndoneExactly()
    {
        using var game = new Arena();
        var speed = game.Druid.UnitMoveSpeed;
        SceneObject[] pools = [Set(new SlowGroundObject()), Set(new SlowGroundObject { time = 4 })];

        game.Run(2);
        // Each pool halves the speed, so two together leave a quarter.
        Assert.Equal(speed / 4, game.Druid.UnitMoveSpeed);

        // The speed is worked out afresh when a boost ends, which must not turn the slow into a haste.
        game.Druid.RefreshMoveSpeed();
        // 2 + 4.2 seconds outlast the pool with time 4, so one halving remains.
        game.Run(4.2f);
        Assert.Equal([true, false], pools.Select(pool => pool.IsActive));
        Assert.Equal(speed / 2, game.Druid.UnitMoveSpeed);

        game.Druid.MovePosition(Away);
        game.Run(0.1f);
        Assert.Equal(speed, game.Druid.UnitMoveSpeed);
    }

    [Theory]
    [InlineData("spikes")]
    [InlineData("stalactite")]
    public void ABlowHitsOnlyTheDruidsSideInsideWhenItLands(string kind)
    {
        using var game = new Arena();
        var trap = Scene.Add(new CaveData.TrapSet([kind], Vector2.One, [1], Damage: 7, Warning: 1).Build().First().At(Away));
        var wild = game.SpawnDummy(x: Away.X);
        var (fullHP, wildHP) = (game.Druid.UnitHP, wild.UnitHP);

        trap.SetActive(true);
        game.Run(1.1f);
        Assert.Equal(wildHP, wild.UnitHP);
        // The blow fell after 1 second, so a trap moved onto the druid at 1.1 must do no harm.
        trap.Position = game.Druid.Position;
        game.RunUntil(() => !trap.IsActive, 1.3f);
        Assert.Equal(fullHP, game.Druid.UnitHP);

        trap.SetActive(true);
        game.Run(0.9f);
        Assert.Equal(fullHP, game.Druid.UnitHP);
        game.Run(0.2f);
        Assert.Equal(fullHP - 7, game.Druid.UnitHP);
    }

    [Fact]
    public void ATornadoIgnoresTheStunnedAndStunsAgainLater()
    {
        using var game = new Arena();
        Set(new TornadoObject { moveSpeed = 0, stunTime = 2 });
        game.Run(1);
        Assert.True(game.Druid.IsStun);

        StepOutAndIn();
        // The druid stepped back in while still stunned. Had that renewed the 2-second stun, it
        // would still hold about 2.2 seconds after the start.
        game.Run(1.2f);
        Assert.False(game.Druid.IsStun);

        StepOutAndIn();
        Assert.True(game.Druid.IsStun);

        void StepOutAndIn()
        {
            game.Druid.MovePosition(Away);
            game.Step(3);
            game.Druid.MovePosition(Vector2.Zero);
            game.Step(3);
        }
    }

    private static SceneObject Set(TrapObject trap) => Scene.Add(new SceneObject { trap });
}
