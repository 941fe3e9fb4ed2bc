namespace Thornkeep.Game;

/// <summary>Picks the party for the tower and the defence. An animal may come along whether or not it is alive in the field.</summary>
public sealed class ZombiePermanentAnimalUI : PartyPickerUI
{
    public const int PartySize = 10;

    private StageUI? stageUI;

    public ZombiePermanentAnimalUI() : base("Tower party", PartySize, listHeight: 800) =>
        SetCompleteEvent(() =>
        {
            if (isShow)
                HandOver("click_fuben_animal", "click_fuben_selectanimal");
        });

    protected override List<int> Party => Profile.ZombiePetList;

    /// <summary>Remembers the book whose party strip shows the choice.</summary>
    public void Init(StageUI stageUI) => this.stageUI = stageUI;

    public override void Hide()
    {
        stageUI?.UpdateParty();
        base.Hide();
        HandOver("close_fuben_selectanimal", "click_fuben_center");
    }

    public override void UpdateUI()
    {
        base.UpdateUI();

        // One animal is enough: a new player has nothing like ten.
        if (currentAnimalID != 0 && Party.Exists(id => id != 0))
            HandOver("click_fuben_selectanimal", "close_fuben_selectanimal");
    }

    private static void HandOver(string step, string nextStep)
    {
        if (!Profile.IsTutorialAt(step))
            return;
        TutorialManager.Instance?.EndTutorial(step);
        TutorialManager.Instance?.StartTutorial(nextStep);
    }
}
