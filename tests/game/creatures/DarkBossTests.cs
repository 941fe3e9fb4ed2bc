/*
 * Tests the dark bosses' skills and what their deaths record. Face spawns a disabled boss and a
 * stunned, harmless victim at a chosen offset, so damage comes from the tests' own Skill calls and
 * can be read as the victim's lost health. The pet test spawns a wild boss instead and switches
 * IsPermanent before killing it.
 */
namespace Thornkeep.Tests;

public class DarkBossTests
{
    /// <summary>
    /// The victim's health far exceeds the largest expected loss, 600, so it survives to be
    /// measured; with an attack of 100, a loss of 200 means twice the attack.
    /// </summary>
    private const int Attack = 100, VictimHP = 100_000;

    [Theory]
    [InlineData(UnitIds.EvilMammoth, 1, 0, 50, 50)]
    [InlineData(UnitIds.EvilHercules, 0, 1.2f, 80, 600)]
    [InlineData(UnitIds.EvilHercules, 0, -2, 0, 0)]
    [InlineData(UnitIds.EvilRedDragon, 2, 0, 100, 500)]
    [InlineData(UnitIds.EvilShark, 4, 0, 200, 200)]
    [InlineData(UnitIds.EvilBluewhale, 1, 0, 300, 300)]
    public void ASkillDealsItsDamageAndLeavesNothingBehind(int bossID, float x, float y, int least, int most)
    {
        using var arena = new Arena();
        var (boss, victim) = Face(arena, bossID, new Vector2(x, y));
        boss.Skill();
        arena.Run(6);
        Assert.InRange(VictimHP - victim.UnitHP, least, most);
        Assert.Empty(Scene.FindAll<SpikeObject>(true).Concat<Component>(Scene.FindAll<MeteorUpgradeObject>(true)));
    }

    [Fact]
    public void TheOctopusTakesItsCoilsWithItWhenItDies()
    {
        using var arena = new Arena();
        var (boss, victim) = Face(arena, UnitIds.EvilOctopus, Vector2.UnitX);
        // Skill is called again at each check until the coil appears, yet the victim may have lost
        // only half the attack, 50, by then.
        arena.RunUntil(() =>
        {
            boss.Skill();
            return victim.Owner.Find("Suction") is not null;
        });
        Assert.Equal(VictimHP - Attack / 2, victim.UnitHP);

        boss.Die(null);
        arena.Step();
        Assert.Null(victim.Owner.Find("Suction"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAWildBossesDeathClearsItsAreaAndNoOtherStage(bool isPet)
    {
        using var arena = new Arena();
        var boss = arena.SpawnWild(UnitIds.EvilShark);
        boss.IsPermanent = isPet;
        boss.Die(null);
        // The dark shark has its own flag: a wild death gives (true, false), a pet's (false,
        // false).
        Assert.Equal((!isPet, false), (arena.Profile.IsClearLastShark, arena.Profile.IsKillWhiteShark));
    }

    /// <summary>A boss that does nothing of its own accord, and a victim on the druid's side, far from the druid.</summary>
    private static (OwnerUnitObject Boss, OwnerUnitObject Victim) Face(Arena arena, int bossID, Vector2 offset)
    {
        var boss = UnitSpawner.Spawn<OwnerUnitObject>(bossID, new Vector2(20, 0), Layer.Enermy);
        var victim = UnitSpawner.Spawn<OwnerUnitObject>(UnitIds.Mouse, boss.Position + offset, Layer.Player);
        victim.UnitHP = victim.UnitMaxHP = VictimHP;
        (boss.Enabled, victim.IsStun, victim.UnitAttackDamage) = (false, true, 0);
        (boss.UnitAttackDamage, boss.TargetUnit) = (Attack, victim);
        return (boss, victim);
    }
}
