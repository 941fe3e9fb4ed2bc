/*
 * Opens the quest board in a pausing window and refreshes it from the profile on each showing.
 */
namespace Thornkeep.Game;

/// <summary>The window around the quest panel.</summary>
public class AchieveUI : PausingScreen
{
    private readonly QuestUI questUI = QuestUI.Board();

    public AchieveUI() => Content = new Window("Quests", Hide) { questUI };

    public override void Show()
    {
        base.Show();
        questUI.Init();
        TongJi.instance?.Statistics_event("task_Btn");
    }

    public override void Hide()
    {
        // The next Show starts the countdown again from the time then left.
        MyHelper.Instance.StopCoroutine(questUI.Owner, QuestUI.LockWait);
        base.Hide();
    }
}
