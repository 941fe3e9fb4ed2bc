/*
 * Checks the skills bought with materials, in the tower and in the defence, by their cost, rest
 * time and effect. OnQuietFloor gives a tower floor with no enemies arriving and equal stocks of
 * all three materials, so a change in any stock is the price of a skill. Some tests press the real
 * button, while the meteor test starts the skill object directly to choose its level.
 */
using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Tests;

public class PaidSkillTests
{
    private static TestGame OnQuietFloor(int materials)
    {
        var game = TestGame.InTower(2, profile => profile.UserMamMaterial = profile.UserRepMaterial = profile.UserBugMaterial = materials);
        game.Tower.StopAllRoutines();
        return game;
    }

    [Theory]
    [InlineData("MeteorSkill", 30, 700, 0, 0)]
    [InlineData("TornadoSkill", 10, 0, 0, 550)]
    [InlineData("HealSkill", 50, 0, 850, 0)]
    public void ASkillIsPaidForOnceAndRefusedWhileItRestsOrCannotBePaid(string button, float rest, int mam, int rep, int bug)
    {
        // Enough for two uses and one unit over. For meteors that is 1401, which leaves 1 after
        // two payments of 700.
        int funds = 2 * (mam + rep + bug) + 1;
        using var game = OnQuietFloor(funds);
        var profile = game.Profile;
        (int, int, int) Spent() => (funds - profile.UserMamMaterial, funds - profile.UserRepMaterial, funds - profile.UserBugMaterial);
        void PressAfter(float seconds)
        {
            game.Run(seconds);
            game.Tap(button);
        }

        PressAfter(0);
        // One second too early, so this press is refused and only one payment is seen.
        PressAfter(rest - 1);
        Assert.Equal((mam, rep, bug), Spent());
        PressAfter(1.2f);
        // The skill has rested by now, so it is the empty purse alone that refuses this press.
        PressAfter(rest + 1);
        Assert.Equal((2 * mam, 2 * rep, 2 * bug), Spent());
    }

    /// <summary>
    /// A maximum of 1001 gives 100 at level 0 and 150 at level 10, rounded down; the Abomination
    /// takes half the share.
    /// </summary>
    [Theory]
    [InlineData(ZombieBear, 0, 100)]
    [InlineData(ZombieBear, 10, 150)]
    [InlineData(Abomination, 0, 50)]
    public void MeteorsTakeAShareOfMaximumHPAndSpareTheParty(int id, int level, int damage)
    {
        using var game = OnQuietFloor(0);
        var foe = UnitSpawner.Spawn<OwnerUnitObject>(id, game.Druid.Position + new Vector2(0, 1.5f), Layer.Enermy);
        (foe.UnitMaxHP, foe.UnitHP, foe.IsStun, game.Druid.IsStun) = (1001, 100_000, true, true);
        var shower = game.Tower.meteorObject;
        shower.Owner.At(foe.Position).SetActive(true);
        shower.Init(game.Druid, level);
        game.RunUntil(() => !shower.Owner.IsActive, 4);

        int lost = 100_000 - foe.UnitHP;
        Assert.Equal(damage, MeteorSkillObject.DamageTo(foe, level));
        // Several meteors may hit, so the loss is some whole number of equal blows. The foe's HP
        // is set far above its maximum to survive them all.
        Assert.True(lost >= damage && lost % damage == 0, $"Lost {lost}.");
        Assert.Equal(1, game.Druid.HPRatio);
    }

    [Fact]
    public void TornadoesOutlastTheirSkillAndStunWhatTheyMeet()
    {
        using var game = OnQuietFloor(1000);
        var skill = game.Tower.tornadoObject;
        game.Tap("TornadoSkill");
        // The skill object switches itself off first; its tornadoes live on and are still able to
        // stun.
        game.RunUntil(() => !skill.Owner.IsActive, 5);
        var tornado = skill.tornadoObjectList[0];
        var foe = UnitSpawner.Spawn<OwnerUnitObject>(ZombieBear, tornado.Position, Layer.Enermy);
        game.Step(2);
        Assert.Equal((true, false), (foe.IsStun, game.Druid.IsStun));

        game.Run(9);
        Assert.DoesNotContain(skill.tornadoObjectList, each => each.Owner.IsActive);
    }

    [Fact]
    public void TheDefenceDiscountsItsSkillsAndHealsByItsLevel()
    {
        using var game = TestGame.InDefence(profile => profile.UserRepMaterial = 1000);
        (game.Defence.SkillDiscountLevel, game.Defence.HealUpgradeLevel) = (17, 2);
        (game.Druid.UnitHP, game.Druid.UnitMaxHP) = (1, 1000);
        game.Tap("HealSkill");
        // Discount level 17 brings the usual 850 down to 659. Heal level 2 restores 200 of the
        // 1000 maximum, on top of the 1 HP left.
        Assert.Equal((1000 - 659, 201), (game.Profile.UserRepMaterial, game.Druid.UnitHP));
    }
}
