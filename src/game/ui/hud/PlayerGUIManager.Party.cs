/*
 * Shows which companions have fallen and brings them back when their time is up or a rewarded
 * video has been watched. Pets use petSlots, whose order matches ShownPets, while unique animals
 * have a fixed table of entries with a panel each. Both kinds wait in CountDown, whose closing
 * callback marks the animal alive and asks PlayerObject to add it to the field. BuildParty has to
 * fill petSlots before SetPetSlot can show anything. In the Mode scene the slots show another list
 * and no pet countdown starts.
 */
namespace Thornkeep.Game;

// The pets' slots, the unique animals' panels, and their return after a fall.
public sealed partial class PlayerGUIManager
{
    private const int PartySize = PermanentAnimalUI.PartySize, ModePartySize = ZombiePermanentAnimalUI.PartySize;
    /// <summary>
    /// Seconds before the video can be used again.
    /// </summary>
    private const int ReviveAllRest = 300;
    private const int DefaultUniqueCoolTime = 180;
    /// <summary>
    /// Slots, unique entries and the revive button share this name; the owner passed with it tells
    /// their countdowns apart.
    /// </summary>
    private const string CoolTime = "CoolTime";

    private readonly List<PetSlot> petSlots = [];
    private readonly MyDefaultAnim petAdsAnim = Bobbing();
    private readonly UniquePetUIInfo[] uniquePets =
    [
        new(UnitIds.BlueDragon), new(UnitIds.BombBug), new(UnitIds.CaveBat), new(UnitIds.RockSnail), new(UnitIds.MonkeyDuo),
        new(UnitIds.Abomination, Effects.AbominationRevive), new(UnitIds.Phoenix), new(UnitIds.BlackTortoise), new(UnitIds.WhiteTiger),
        new(UnitIds.GoldDragon),
    ];

    /// <summary>The rewarded video that brings all fallen pets back. It shows while one is down.</summary>
    public AdsBuffSlot ReviveAllButton => field ??= new AdsBuffSlot("ReviveAll", "hud-revive", OnReviveAll) { HudButton.VideoMark() };

    public IReadOnlyList<PetSlot> PetSlots => petSlots;

    private bool IsModeParty => scene == PlayScene.Mode;

    /// <summary>
    /// A pet's index here is also the index of its slot.
    /// </summary>
    private IList<int> ShownPets => IsModeParty ? Profile.ZombiePetList : Profile.PetList;

    public void SetPetSlot()
    {
        for (var index = 0; index < petSlots.Count; index++)
        {
            // A place beyond the end of the list yields 0, which Fill draws as an empty slot.
            var id = ShownPets.ElementAtOrDefault(index);

            // The slot may have changed hands; a countdown that is still due starts again below.
            MyHelper.Instance.StopCoroutine(petSlots[index], CoolTime);
            petSlots[index].Fill(id);
            if (id != 0)
                SetPetCoolTime(id);
        }

        // Needed even after the loop, because SetPetCoolTime reaches this check just for fallen
        // pets; with all alive, this call hides the button.
        if (!IsModeParty)
            CheckReviveButton();
    }

    /// <summary>
    /// A unit outside the party has no slot and is ignored. A maximum of 0 counts as 1 to avoid
    /// dividing by zero; 30 of 120 gives 0.25.
    /// </summary>
    public void SetPetHP(UnitObject unitObj) =>
        SlotOf(unitObj.UnitData.UniqueID)?.Health.SetValue((float)unitObj.UnitHP / Math.Max(unitObj.UnitMaxHP, 1));

    public void SetZombiePetDie(int uniqueID)
    {
        if (SlotOf(uniqueID) is not { } slot)
            return;

        slot.Gray.FillAmount = 1;
        slot.Health.SetGauge(0);
    }

    /// <summary>Starts a fallen pet's countdown, at whose end it returns; stops that of a living one.</summary>
    public void SetPetCoolTime(int uniqueID)
    {
        if (SlotOf(uniqueID) is not { } slot || Profile.GetPermanentAnimal(uniqueID) is not { } animal)
            return;

        // Stopping comes before the test for life, so that a pet revived early loses its pending
        // countdown.
        MyHelper.Instance.StopCoroutine(slot, CoolTime);
        if (animal.IsLife || IsModeParty)
            return;

        CheckReviveButton();
        slot.Health.SetGauge(0);
        CountDown(slot, animal.GetReviveDataTime(), animal.ReviveCoolTime, share => slot.Gray.FillAmount = share, () =>
        {
            RevivePet(animal, petSlots.IndexOf(slot));
            CheckReviveButton();
        });
    }

    public void CheckReviveButton()
    {
        var isAnyDown = Profile.PetList.Any(id => Profile.GetPermanentAnimal(id) is { IsLife: false });
        MyHelper.Instance.StopCoroutine(ReviveAllButton, CoolTime);
        ReviveAllButton.SetActive(isAnyDown && !IsModeParty);
        // Clears whatever share a stopped countdown left on the dial and makes the button usable;
        // the countdown below greys it again if the rest is not over.
        ShowReviveRest(0);
        if (isAnyDown && Profile.ReviveCoolTime > Clock.Now)
            CountDown(ReviveAllButton, Profile.ReviveCoolTime, ReviveAllRest, ShowReviveRest, null);
    }

    public void OnReviveAll() => MyHelper.Instance.ShowRewardAds("Addblood", () =>
    {
        (Get<Quillan.Event.QuillanTracker>() ?? Owner.Add(new Quillan.Event.QuillanTracker())).triggerSeeAdsReward();
        for (var index = 0; index < Profile.PetList.Count; index++)
        {
            if (Profile.GetPermanentAnimal(Profile.PetList[index]) is not { IsLife: false } animal)
                continue;

            RevivePet(animal, index);
            // Set inside the loop, past the check for fallen pets, so that a video which revives
            // nobody starts no rest.
            Profile.ReviveCoolTime = Clock.Now.AddSeconds(ReviveAllRest);
        }

        Profile.SaveData();
        // Runs after the pets are marked alive, so it stops their countdowns, refills their slots
        // and hides the button.
        SetPetSlot();
    });

    public void SetUniquePetSlot()
    {
        SetUniquePetSlotUI();
        foreach (var entry in uniquePets)
        {
            if (Profile.GetUniqueAnimal(entry.key) is { } animal)
                SetUniquePetCoolTime(entry.key, animal.CoolTime);
        }
    }

    public void SetUniquePetSlotUI()
    {
        foreach (var entry in uniquePets)
            entry.Show(Profile.GetUniqueAnimal(entry.key) is { IsLife: false, isEquip: true });
    }

    /// <summary>Starts a fallen unique animal's countdown, at whose end it returns; stops that of a living one.</summary>
    public void SetUniquePetCoolTime(int uniqueID, float coolTime)
    {
        if (Array.Find(uniquePets, entry => entry.key == uniqueID) is not { } entry || Profile.GetUniqueAnimal(uniqueID) is not { } animal)
            return;

        // The stored length is tested, not the argument: stored 0 with 90 passed gives 180, stored
        // 120 with 90 passed gives 90. BlueDragon gets 180 regardless.
        animal.CoolTime = uniqueID == UnitIds.BlueDragon || animal.CoolTime <= 0 ? DefaultUniqueCoolTime : coolTime;
        MyHelper.Instance.StopCoroutine(entry, CoolTime);
        // An unequipped animal has its panel hidden, but its countdown below still runs.
        entry.Show(!animal.IsLife && animal.isEquip && animal.GetReviveDataTime() > Clock.Now);
        if (animal.IsLife)
            return;

        CountDown(entry, animal.GetReviveDataTime(), animal.CoolTime, share => entry.panel.Gray.FillAmount = share, () =>
        {
            entry.Show(false);
            // Set before the unit is added, so the animal counts as alive even when there is no
            // player to add it to.
            animal.IsLife = true;
            if (PlayerObject.Instance?.AddUniqueAnimal(uniqueID, true) is not { } unit)
                return;

            unit.AfterInit();
            Welcome(unit, entry.effectName);
        });
    }

    /// <summary>Reports the share of <paramref name="fullLength"/> that is left until a moment, counted in game time.</summary>
    private static void CountDown(object owner, DateTime until, float fullLength, Action<float> showShare, Action? done)
    {
        // A moment already past gives 0 seconds rather than a negative wait.
        var seconds = MathF.Max(0, (float)(until - Clock.Now).TotalSeconds);
        // With 90 seconds left of 180 the share starts at 0.5 and is 0.25 halfway through the
        // wait. The last step reports 0 without dividing, so a full length of 0 cannot end in NaN.
        MyHelper.Instance.WaitCallEvent(
            owner, CoolTime, seconds, done, progress => showShare(progress < 1 ? seconds * (1 - progress) / fullLength : 0));
    }

    /// <summary>
    /// The index is the pet's place in the party, by which PlayerObject finds what to add. Saving
    /// the profile is left to the caller.
    /// </summary>
    private static void RevivePet(NewPermanentAniaml animal, int index)
    {
        animal.IsLife = true;
        if (PlayerObject.Instance?.AddPetAnimal(index) is { } pet)
            Welcome(pet, Effects.Revive);
    }

    private static void Welcome(UnitObject unit, string effectName)
    {
        EffectManager.Spawn(effectName, unit.Position, 1, unit.Owner);
        SoundManager.Instance.Play(Sounds.Heal);
    }

    /// <summary>
    /// IndexOf gives -1 for a unit outside the party, and ElementAtOrDefault turns that into null.
    /// </summary>
    private PetSlot? SlotOf(int unitId) => petSlots.ElementAtOrDefault(ShownPets.IndexOf(unitId));

    /// <summary>
    /// The picture bobs while the button can be pressed and is stopped while it rests.
    /// </summary>
    private void ShowReviveRest(float share)
    {
        ReviveAllButton.SetGray(share);
        petAdsAnim.Enabled = share <= 0;
        if (share > 0)
            petAdsAnim.Stop();
    }

    private Widget BuildParty()
    {
        // Slots and the gaps between them fill PartyWidth exactly: five slots would be 455 / 5 - 5
        // = 86 wide, and 5 * 86 + 4 * 5 = 450. Mode parties keep this size.
        const float gap = 5, size = (PartyWidth + gap) / PartySize - gap;
        petSlots.AddRange(Enumerable.Range(0, IsModeParty ? ModePartySize : PartySize).Select(_ => new PetSlot(size)));
        return Leftmost(new Grid(IsModeParty ? 2 : PartySize).Holding(petSlots).Spaced(gap).Named("Party"));
    }

    private Row WithRevivals(Row timers)
    {
        ReviveAllButton.Picture.Add(petAdsAnim);
        // The button and panels start hidden; CheckReviveButton and Show reveal them.
        return timers.Holding(ReviveAllButton.Hidden()).Holding(uniquePets.Select(entry => entry.panel));
    }

    /// <summary>The panel that shows while a unique animal waits to return.</summary>
    private sealed class UniquePetUIInfo(int key, string effectName = Effects.Revive)
    {
        public int key { get; } = key;

        public string effectName { get; } = effectName;

        public PetSlot panel { get; } = new PetSlot(HudButton.Diameter - 10).Hidden();

        public void Show(bool isWaiting)
        {
            panel.SetActive(isWaiting);
            if (!isWaiting)
                return;

            // Fill draws a healthy unit, with its health bar on and the dial at 0, so the two
            // settings after it must come last.
            panel.Fill(key);
            panel.Health.SetActive(false);
            panel.Gray.FillAmount = 1;
        }
    }
}
