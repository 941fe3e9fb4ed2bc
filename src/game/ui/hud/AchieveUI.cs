/*
 * Frames a quest panel that is made elsewhere: Show initialises the panel after the window opens,
 * and Hide stops the panel's "CoolTime" routine before the window closes.
 */
namespace Thornkeep.Game;

/// <summary>The window around the quest panel.</summary>
public class AchieveUI : PausingScreen
{
    private readonly QuestUI questUI;

    public AchieveUI(QuestUI questUI) => Content = new Window("Quests", Hide) { (this.questUI = questUI) };

    public override void Show()
    {
        base.Show();
        questUI.Init();
        TongJi.instance?.Statistics_event("task_Btn");
    }

    public override void Hide()
    {
        MyHelper.Instance.StopCoroutine(questUI, "CoolTime");
        base.Hide();
    }
}
