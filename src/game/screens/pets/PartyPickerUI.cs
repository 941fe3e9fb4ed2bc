namespace Thornkeep.Game;

/// <summary>
/// What the home's, the tower's and the arena's party screens share: every species in four tabs, levelling with souls, and a
/// strip of the animals that are taken along.
/// </summary>
public abstract class PartyPickerUI : UIAlpha
{
    private const int StripColumns = 5;
    private const float GainPerLevel = 0.05f;

    private readonly Page[] pages;
    private readonly TabPages tabs;
    private readonly Slot[] strip;
    private readonly AnimalCard details = new(height: 250);

    /// <param name="title">A text key.</param>
    /// <param name="partySize">The number of places in the strip.</param>
    /// <param name="listHeight">What the screen's other parts leave for the list of species.</param>
    protected PartyPickerUI(string title, int partySize, float listHeight)
    {
        pages = [.. AnimalClass.All.Select(kind => new Page(kind.Type, MakeSlot))];
        strip = [.. Enumerable.Range(0, partySize).Select(place => new Slot(null, 150, () => OnClickEquipSlot(place)).Named("Place"))];
        Content = new Window(title, Hide)
        {
            new Grid(StripColumns) { strip }.Named("Party"),
            details,
            (tabs = TabPages.ByClass(listHeight, OnClickTap, pages)),
        }.Sized(1010).Spaced(14).BelowCurrencies();
        foreach (var (index, page) in pages.Index())
            tabs.TabAt(index).Add(page.Notice);
    }

    public int CurrentTapIndex { get; private set; }

    /// <summary>The selected animal's permanent id, or 0.</summary>
    public int currentAnimalID { get; private set; }

    /// <summary>The profile's list that this screen edits: permanent ids, with 0 for an empty place.</summary>
    protected abstract List<int> Party { get; }

    protected virtual int maxLevel => 10;

    private Page Current => pages[CurrentTapIndex];

    /// <summary>The picture of the unit in a party's place; null for an empty one.</summary>
    public static Sprite? ThumbnailOf(int id) => Units.GetData(id)?.UnitThumbnail;

    /// <summary>Damage a second at the animal's level.</summary>
    public static int AttackOf(NewPermanentAniaml animal) =>
        Maths.RoundToInt(1 / Units[animal.UniqueID].AttackSpeed * AtLevel(Units[animal.UniqueID].AttackDamage, animal.Level));

    public static int HealthOf(NewPermanentAniaml animal) => Maths.RoundToInt(AtLevel(Units[animal.UniqueID].BaseHP, animal.Level));

    public override void Show()
    {
        if (currentAnimalID == 0)
            currentAnimalID = Party.Find(id => id != 0);

        CheckTabNotice();
        base.Show();
        OnClickTap(CurrentTapIndex);
        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    /// <summary>Whether every place of the party is taken.</summary>
    public bool JudgeZombieAnimal() => !Party.Contains(0);

    public int GetAnimalIDBySlotIndex(int slotIndex) => Current.Species[slotIndex] + UnitIds.ObtainedOffset;

    public void OnClickTap(int tapIndex)
    {
        tabs.Select(CurrentTapIndex = tapIndex);
        Refresh();
    }

    /// <summary>Selects an animal, and takes it along if there is room.</summary>
    public void OnClickSlot(int slotIndex)
    {
        currentAnimalID = GetAnimalIDBySlotIndex(slotIndex);
        OnEquipButton(slotIndex);
    }

    /// <summary>Spends souls on the animal's next level.</summary>
    public void OnGetButton(int slotIndex, PermanentAnimalSlot slot)
    {
        if (Profile.GetPermanentAnimal(GetAnimalIDBySlotIndex(slotIndex)) is not { } animal || !CanLevelUp(animal))
            return;

        SoundManager.Instance.Play(animal.Level == 0 ? Sounds.RareDraw : Sounds.LevelUp);
        animal.CurrentExpCount -= CostOf(animal);
        animal.Level++;
        animal.IsLife = true;
        Refresh();
        CheckTabNotice();
    }

    public void OnEquipButton(int slotIndex)
    {
        var (id, place) = (GetAnimalIDBySlotIndex(slotIndex), Party.IndexOf(0));
        if (place >= 0 && !Party.Contains(id) && Profile.GetPermanentAnimal(id) is { } animal && CanJoin(animal))
        {
            Party[place] = id;
            OnJoined(place);
        }

        Refresh();
    }

    /// <summary>Empties a place of the party.</summary>
    public void OnClickEquipSlot(int slotIndex)
    {
        if (Party.ElementAtOrDefault(slotIndex) is not 0 and var id)
        {
            Party[slotIndex] = 0;
            OnLeft(id);
            PlayerGUIManager.Instance?.SetPetSlot();
        }

        Refresh();
    }

    public void CheckTabNotice()
    {
        var ready = Profile.PermanentAniamlDic.Values.Where(animal => Profile.IsNoticePermanent && CanLevelUp(animal)).ToList();
        foreach (var page in pages)
            page.Notice.SetActive(ready.Any(animal => Units.GetData(animal.UniqueID)?.UnitType == page.Type));
    }

    /// <summary>Refreshes the party strip and the selected animal's details.</summary>
    public virtual void UpdateUI()
    {
        foreach (var (slot, id) in strip.Zip(Party))
            slot.Icon.Sprite = ThumbnailOf(id);

        details.Show(Units.GetData(currentAnimalID), Profile.IsTaming(currentAnimalID - UnitIds.ObtainedOffset));
        if (Profile.GetPermanentAnimal(currentAnimalID) is { Level: > 0 } animal)
        {
            (details.Attack.Value, details.Health.Value) = (AttackOf(animal), HealthOf(animal));
            return;
        }

        details.Conceal();
        details.ConcealGrade();
    }

    /// <summary>Refreshes the current tab's slots, which are made when it is first looked at.</summary>
    public void UpdateSlot()
    {
        Current.Resize(Current.Species.Length);
        foreach (var slot in Current.Slots)
            Fill(slot, GetAnimalIDBySlotIndex(slot.SlotIndex));
    }

    protected bool CanLevelUp(NewPermanentAniaml animal) => animal.Level < maxLevel && animal.CurrentExpCount >= CostOf(animal);

    protected virtual bool CanJoin(NewPermanentAniaml animal) => animal.Level > 0;

    protected virtual void OnJoined(int place) { }

    protected virtual void OnLeft(int id) { }

    /// <summary>Shows an animal, owned or not, on its slot.</summary>
    protected virtual void Fill(PermanentAnimalSlot slot, int id)
    {
        var (unit, isTamed) = (Units[id], Profile.IsTaming(id - UnitIds.ObtainedOffset));
        var animal = Profile.GetPermanentAnimal(id) ?? new NewPermanentAniaml();
        var cost = CostOf(animal);
        slot.Content.Name = unit.name;
        slot.SetIcon(unit.UnitThumbnail);
        slot.SetName(isTamed ? unit.name : AnimalCard.Unknown);
        slot.SetGrade(unit.UnitGrade);
        slot.SetLevel(animal.Level);
        slot.SetCount(animal.CurrentExpCount, cost);
        slot.GetExpGaugeBar().Value = cost == 0 ? 1 : (float)animal.CurrentExpCount / cost;
        slot.SetButtonType(animal.Level > 0 ? PeramanentButtonType.LevelUp : PeramanentButtonType.Get);
        slot.SetActive(CanLevelUp(animal));
        slot.SetNotice(Profile.IsNoticePermanent && CanLevelUp(animal));
        slot.SetEquip(Party.Contains(id));
        slot.SetCursor(id == currentAnimalID);
        slot.SetGray(false);
        slot.SetBlack(!isTamed);
    }

    protected override void OnApplicationFocus(bool focused) => Refresh();

    private static float AtLevel(float value, int level) => value + MathF.Ceiling(GainPerLevel * value) * level;

    private int CostOf(NewPermanentAniaml animal) => animal.Level < maxLevel ? Profile.LevelSoulTable[animal.Level] : 0;

    private void Refresh()
    {
        UpdateUI();
        UpdateSlot();
    }

    private PermanentAnimalSlot MakeSlot(int index)
    {
        var slot = new PermanentAnimalSlot();
        slot.Init(index, OnClickSlot);
        slot.SetGetEvent(OnGetButton);
        return slot;
    }

    /// <summary>The species of one class, and the dot on their tab.</summary>
    private sealed class Page(UnitType type, Func<int, PermanentAnimalSlot> makeSlot) : SlotGrid<PermanentAnimalSlot>(columns: 2, makeSlot)
    {
        public UnitType Type => type;

        public NoticeDot Notice { get; } = new();

        public int[] Species => field ??= Units.GetIDsByType(type);
    }
}
