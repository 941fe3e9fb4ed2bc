/*
 * Pictures the quest window in two prepared states and the pop-up that a finished quest brings up.
 * The window's shots fill the profile before the game starts and then press the Quests button,
 * while the pop-up's shot changes the count during play.
 */
namespace Thornkeep.Dev;

/// <summary>The quest window and the pop-up of a completed quest.</summary>
internal sealed class QuestShots : IShots
{
    public IEnumerable<Shot> Shots(string language) =>
    [
        Shot.Of("quests/window", () => TestGame.AtHome(OneOfEachState, language), OpenWindow),
        Shot.Of("quests/locked", () => TestGame.AtHome(JustSwapped, language), OpenWindow),
        Shot.Of("quests/pop-up", () => TestGame.InStage(1, language: language), game =>
        {
            // The count is raised in the running game rather than in the profile beforehand, so
            // that the completion happens in play and its pop-up is caught a second later.
            game.Profile.SetQuestCount(QuestType.Kill, UnitIds.Mouse, 3);
            game.Run(1);
        }),
    ];

    private static void OpenWindow(TestGame game) => game.Press("PlayerGUIManager/Quests");

    private static void OneOfEachState(UserDataManager1 profile)
    {
        profile.SetQuestCount(QuestType.EnterDungeon, 0);
        profile.SetQuestCount(QuestType.Kill, UnitIds.Mouse, 3);
        profile.RewardQuest(QuestDataTable.FirstTutorialQuest);
    }

    private static void JustSwapped(UserDataManager1 profile)
    {
        // Snapping turtles, reptile material and a cave: the longest names, and each kind of picture.
        profile.QuestIDDic = new() { [198] = QuestState.Open, [165] = QuestState.Open, [167] = QuestState.Open };
        profile.SetQuestCount(QuestType.Kill, UnitIds.Wolfturtle, 42);
        // The cool-down is set from the current clock, so it still has most of its 80 seconds left
        // when the window is opened.
        profile.QuestCoolTime = Clock.Now.AddSeconds(80);
    }
}
