/*
 * Beats a stage's boss, restarts the game as if killed, and checks that the next stage, and not
 * the one after it, is open.
 */
namespace Thornkeep.Tests;

public class BossJourneyTests
{
    [Theory]
    [InlineData(1, UnitIds.Mammoth)]
    [InlineData(2, UnitIds.Hercules)]
    [InlineData(3, UnitIds.RedDragon)]
    public void BeatingAStagesBossOpensTheNextStageForGood(int stage, int bossID)
    {
        // Stage indexes start at 0, so for stage 2 this opens 0 and 1, and index 2 is the next
        // stage that the victory must open.
        using var game = TestGame.InStage(stage, profile => Enumerable.Range(0, stage).ToList().ForEach(profile.OpenStage));
        var boss = game.EnterCave(bossID).dungeonAnimalObject!;
        (game.Druid.UnitHP, game.Druid.UnitMaxHP, game.Druid.UnitAttackDamage) = (10_000_000, 10_000_000, boss.UnitMaxHP / 6);
        Assert.False(game.Profile.IsOpenStage(stage));

        game.FightUntil(() => !boss.IsLife, 90, boss);
        using var later = game.Restart(killed: true).PressStart();
        later.Settle(1);
        // Backs out of at most five pop-ups that cover the Adventure button; if more remain, the
        // tap below has to cope with them.
        for (var popUps = 0; popUps < 5 && !later.CanTap("Adventure"); popUps++)
        {
            later.Back();
            later.Settle(1);
        }

        later.Tap("Adventure");
        later.Run(5);

        Assert.True(later.Profile.IsFristClearStage(stage - 1));
        Assert.True(later.Profile.IsOpenStage(stage));
        Assert.False(later.Profile.IsOpenStage(stage + 1));
    }
}
