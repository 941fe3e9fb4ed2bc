namespace Thornkeep.Game;

/// <summary>The pet keeper's screen: raises permanent animals with their souls, and picks the five that go into the stages.</summary>
public sealed class PermanentAnimalUI() : PartyPickerUI("Hero animals", PartySize, listHeight: 960)
{
    public const int PartySize = 5;

    /// <summary>Nothing opens it: pets come back by waiting.</summary>
    public ReviveUI reviveUI { get; } = new();

    protected override List<int> Party => Profile.PetList;

    protected override int maxLevel => 20;

    public override void Show()
    {
        TutorialCues.ShowHint(false);
        this.StartTutorialOnComplete("dsc_pet");
        base.Show();
    }

    public override void Hide()
    {
        PlayerGUIManager.Instance?.SetPetSlot();
        Profile.IsNoticePermanent = false;
        TutorialCues.ShowHint(true);
        base.Hide();
    }

    protected override void OnMount()
    {
        base.OnMount();
        Host.Add(reviveUI);
    }

    protected override bool CanJoin(NewPermanentAniaml animal) => base.CanJoin(animal) && animal.IsLife;

    protected override void OnJoined(int place) => PlayerObject.Instance?.AddPetAnimal(place);

    protected override void OnLeft(int id) => PlayerObject.Instance?.LeaveAnimal(id);

    protected override void Fill(PermanentAnimalSlot slot, int id)
    {
        base.Fill(slot, id);
        CheckBtn(id, slot);
        if (Profile.GetPermanentAnimal(id) is not { IsLife: false, Level: > 0 } dead)
            return;

        // Longer than the animal's own cool-down means that the clock was put back.
        var ms = MyHelper.GetCalMsTime(dead.ReviveTime);
        slot.SetGray(true);
        slot.SetBlack(!Profile.IsTaming(id - UnitIds.ObtainedOffset));
        slot.StartTimer(id, ms > dead.ReviveCoolTime * 1000f ? 0 : ms, () => Fill(slot, id));
    }

    /// <summary>Here the button is offered only while it can be used; the other party screens leave it greyed.</summary>
    private void CheckBtn(int id, PermanentAnimalSlot slot) =>
        slot.GetButton.SetActive(Profile.GetPermanentAnimal(id) is { } animal && CanLevelUp(animal));
}
