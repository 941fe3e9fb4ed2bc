/*
 * Plays the quest window as a player would, from the HUD button through rewards, swaps and the
 * swap lock. Each test prepares quest counts or the lock time in its own game's profile, then
 * compares the visible texts, tappable buttons and profile values. Time moves only through the
 * game's own run and settle calls, so countdowns and pop-ups are checked at chosen moments.
 */
namespace Thornkeep.Tests;

public sealed class QuestPanelTests
{
    [Fact]
    public void A_player_collects_each_reward_then_the_set_and_gets_new_quests()
    {
        using var game = TestGame.AtHome(profile =>
        {
            profile.SetQuestCount(QuestType.EnterDungeon, 0);
            // Twelve kills are more than the three asked for, and the window must still read 3/3.
            profile.SetQuestCount(QuestType.Kill, UnitIds.Mouse, 12);
            profile.SetQuestCount(QuestType.Taming, UnitIds.Mouse);
        });
        OpenWindow(game);
        Assert.Contains("Defeat mice! (3/3)", game.VisibleTexts("AchieveUI"));

        // Tapped before the rows are collected, the set's reward must give nothing, so the jewels
        // stay at 17.
        game.Tap("AchieveUI/AllClear/Reward");
        Assert.Equal(17, game.Profile.UserJewel);
        for (var row = 0; row < 3; row++)
            game.Tap($"AchieveUI/Quest[{row}]/Reward");
        game.Tap("AchieveUI/AllClear/Reward");
        game.Run(1);

        Assert.Equal((1500, 27), (game.Profile.UserGold, game.Profile.UserJewel));
        Assert.Equal(3, game.VisibleTexts("AchieveUI").Count(text => text.Contains("(0/")));
    }

    [Fact]
    public void A_quest_is_swapped_only_for_a_whole_video()
    {
        using var game = TestGame.AtHome();
        OpenWindow(game);
        game.Tap("AchieveUI/Quest[1]/Reset");
        // Closing the video before its end must leave all three quests in place.
        game.Settle().Tap("HostVideo/Close");
        Assert.Equal([50000, 50001, 50002], game.Settle().Profile.QuestIDDic.Keys);

        game.Tap("AchieveUI/Quest[1]/Reset");
        game.Settle(SimulatedVideo.Seconds + 1);
        // The filter drops ids below the first tutorial quest. The replacement for 50001 has such
        // an id, so only the two untouched quests remain.
        Assert.Equal([50000, 50002], game.Profile.QuestIDDic.Keys.Where(id => id >= QuestDataTable.FirstTutorialQuest));
        Assert.DoesNotContain("Defeat mice! (0/3)", game.VisibleTexts("AchieveUI"));
        Assert.False(game.CanTap("AchieveUI/Reset"));
    }

    [Fact]
    public void Swapping_is_covered_with_the_time_left_until_its_lock_ends()
    {
        using var game = TestGame.AtHome();
        game.Profile.QuestCoolTime = Clock.Now.AddSeconds(76);
        OpenWindow(game);
        // Opening the window uses up part of the first second, so a 76 second lock reads as 75
        // whole seconds.
        Assert.Contains("01:15", game.VisibleTexts("AchieveUI"));
        Assert.False(game.CanTap("AchieveUI/Reset"));
        Assert.Empty(game.TextFaults("AchieveUI"));

        game.Run(76);
        Assert.True(game.CanTap("AchieveUI/Reset"));
    }

    [Fact]
    public void A_completed_quest_pops_up_briefly_and_leaves_the_hud_usable()
    {
        using var game = TestGame.AtHome();
        game.Profile.SetQuestCount(QuestType.Kill, UnitIds.Mouse, 3);
        game.Run(1);
        Assert.Contains("Defeat mice! (3/3)", game.VisibleTexts());
        Assert.True(game.CanTap("PlayerGUIManager/Quests"));
        game.Run(1.5f);
        Assert.DoesNotContain("Defeat mice! (3/3)", game.VisibleTexts());
    }

    private static void OpenWindow(TestGame game) => game.Press("PlayerGUIManager/Quests");
}
