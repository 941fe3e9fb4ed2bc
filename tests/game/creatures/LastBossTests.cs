/*
 * Plays the last boss fight through a full game, from its attacks and summons to the rewards and
 * the way out. StartFight enters the dark realm, jumps to the lair, wakes the boss and waits until
 * the druid is free to move. Tests of a single attack then stop the boss's routines and call
 * Attack themselves, so that its own choices do not interfere.
 */
namespace Thornkeep.Tests;

public class LastBossTests
{
    [Fact]
    public void ItUsesEveryAttackDiesAndOpensTheWayHome()
    {
        using var game = StartFight(out var boss);
        HashSet<string> clips = [];
        game.RunUntil(() =>
        {
            game.Druid.UnitHP = game.Druid.UnitMaxHP;
            // Health is refilled and summons are killed at each check, so the druid lasts while
            // the boss works through its four attacks.
            game.DarkRealm.unitList.FindAll(unit => unit.IsLife).ForEach(unit => unit.Die(null));
            clips.Add(boss.ClipName);
            return clips.IsSupersetOf(
                [LastBossObject.Stamp, LastBossObject.FireballRain, LastBossObject.Breath, LastBossObject.Summoning]);
        }, seconds: 300);
        Assert.Contains("idle", clips);
        Assert.Equal(2.3f, Camera.Main!.Position.Y, 1f);

        // Integer division makes this 16,666,666, so three blows at face value leave 2 health and
        // a fourth overshoots; the bar must still read 0, not a negative number.
        game.Druid.UnitAttackDamage = LastBossObject.maxHP / 3;
        game.FightUntil(() => !boss.IsLife(), foe: boss.partsArray[1]);
        Assert.Equal("0 / 50000000", game.DarkRealm.bossHP.bossHPText.Text);
        game.Run(2.1f);
        game.WalkTo(boss.portalObject.Position);
        game.Run(1);
        game.Tap("InteractionUI/Bubble");
        game.RunUntil(() => Scene.Name == Scenes.Home);

        var profile = game.Restart().Profile;
        Assert.Equal((true, 1), (profile.IsClearLastBoss, profile.LastBossClearCount));
        Assert.Equal([30002], profile.CostumeList);
    }

    [Theory]
    [InlineData(LastBossObject.Stamp, 2.5f, 0, 50_000)]
    [InlineData(LastBossObject.Stamp, 2.5f, -3.5f, 0)]
    [InlineData(LastBossObject.Breath, 0, -2, 10_000_000)]
    [InlineData(LastBossObject.Breath, 2.5f, -2, 0)]
    public void AnAttackHurtsOnlyWithinItsMark(string clip, float x, float y, int damage)
    {
        using var game = StartFight(out var boss);
        game.Druid.MovePosition(new Vector2(x, y));
        // Without this the boss could start an attack of its own during the 5 seconds and spoil
        // the exact damage figure.
        boss.StopAllRoutines();
        boss.Attack(clip);
        game.Run(5);
        Assert.Equal(damage, game.Druid.UnitMaxHP - game.Druid.UnitHP);
    }

    [Fact]
    public void AFireballTakesATenthTwoSecondsAfterItForms()
    {
        using var game = TestGame.Returning().EnterDarkRealm();
        game.JumpToLair();
        Scene.Add(new SceneObject { new LastBossFireballObject(game.Druid.Position) });
        game.Run(1.9f);
        Assert.Equal(1, game.Druid.HPRatio);
        game.Run(0.3f);
        Assert.Equal(0.9f, game.Druid.HPRatio, 3);
    }

    [Fact]
    public void SummonsLeaveBothListsWhenTheyDieOrTheBossDoes()
    {
        using var game = StartFight(out var boss);
        boss.StopAllRoutines();
        boss.Attack(LastBossObject.Summoning);
        game.Run(3);
        Assert.Equal(6, boss.unitList.Count);

        boss.unitList[0].Die(null);
        game.Run(2.2f);
        Assert.Equal((5, 5), (boss.unitList.Count, game.DarkRealm.unitList.Count));

        // Copied beforehand because the boss's death empties the list, and the units must still be
        // checked for destruction.
        var survivors = boss.unitList.ToList();
        boss.Damage(int.MaxValue);
        // A hit on the dead boss must not count a second clear, hence the final count of 1.
        boss.Damage(1);
        game.Step();
        Assert.Empty(boss.unitList.Concat(game.DarkRealm.unitList));
        Assert.All(survivors, unit => Assert.True(unit.IsDestroyed));
        Assert.Equal(1, game.Profile.LastBossClearCount);
    }

    [Fact]
    public void LeavingTheArenaBreaksTheFightOffAndRefillsTheBoss()
    {
        using var game = StartFight(out var boss);
        boss.Damage(1000);
        game.WalkTo(new Vector2(0, -7));
        game.Run(1.5f);
        Assert.Equal((false, Camera.DefaultSize), (game.DarkRealm.bossHP.IsActive, Camera.Main!.Size));
        Assert.InRange(Vector2.Distance(Camera.Main.Position, game.Druid.Position), 0, 1);

        // The 1000 damage dealt before leaving must be gone once the boss is woken again.
        game.WakeLastBoss();
        Assert.Equal(LastBossObject.maxHP, boss.baseHP);
        game.RunUntil(() => !game.Druid.IsStop);
        game.WalkTo(game.DarkRealm.lastBossRoom!.GetDoorPos(Door.Bottom));
        game.Run(1);
        game.Tap("InteractionUI/Bubble");
        game.RunUntil(() => !game.DarkRealm.isLastBoss);
        Assert.True(game.DarkRealm.CurrentField.IsLastBoss);
    }

    [Fact]
    public void AHerdFindsItsHitBoxesWhileTheDruidStandsBy()
    {
        using var game = StartFight(out var boss);
        boss.StopAllRoutines();
        // With the druid's own damage at zero, a drop in the boss's health has to come from the
        // two pets.
        game.Druid.UnitAttackDamage = 0;
        game.Druid.AddChildUnit(UnitIds.Wolf + UnitIds.ObtainedOffset);
        game.Druid.AddChildUnit(UnitIds.Spider + UnitIds.ObtainedOffset);
        game.WalkTo(new Vector2(0, 0.4f));
        game.RunUntil(() => boss.baseHP < LastBossObject.maxHP, seconds: 5);
    }

    [Theory]
    [InlineData(4, new[] { 30102 })]
    [InlineData(9, new[] { 30202 })]
    [InlineData(10, new int[0])]
    public void LaterClearsGiveTheirCostumes(int earlierClears, int[] costumes)
    {
        // The count is set before the kill, so 4 makes this the fifth clear and 9 the tenth, which
        // give a costume; the eleventh gives none.
        using var game = TestGame.Returning(profile => profile.LastBossClearCount = earlierClears).EnterDarkRealm();
        game.JumpToLair().Die();
        Assert.Equal(costumes, game.Profile.CostumeList);
    }

    private static TestGame StartFight(out LastBossObject boss)
    {
        var game = TestGame.Returning().EnterDarkRealm();
        boss = game.JumpToLair();
        game.WakeLastBoss();
        game.RunUntil(() => !game.Druid.IsStop);
        // Refilled last, so tests that compare health with its maximum start from no loss. The
        // caller owns the returned game and must dispose of it.
        game.Druid.UnitHP = game.Druid.UnitMaxHP;
        return game;
    }
}
