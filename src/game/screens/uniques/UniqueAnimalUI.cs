/*
 * Draws the animal in the middle of the carousel from the profile and the data table, and turns
 * the buttons into changes of the profile. The selection, CurrentID, is shared with the carousel
 * half of the class, which calls UpdateStatusUI whenever it moves. Levelling and equipping follow
 * one pattern: change the profile, then call UpdateStatusUI to read everything back, so no level
 * or equipped state is kept here.
 */
namespace Thornkeep.Game;

/// <summary>The screen of the unique animals and mounts: shows one at a time, levels it up, and takes it along or leaves it home.</summary>
public sealed partial class UniqueAnimalUI : UIAlpha
{
    private const int KillSlotCount = 5;
    private const string Secret = "????";

    // The two fields are named the other way round from what they hold.
    private const string goldIconSprite = Icons.Diamond, jewelIconSprite = Icons.Gold;

    private readonly Showcase picture = new Showcase(Showcase.Shrine, 510).Growing();
    private readonly Image lockMark = new Image(Icons.Lock, 120).Anchored(Anchor.Bottom, 0, 170).Named("Locked");
    private readonly Label nameText = new(style: TextStyle.Title) { Name = "Name" };
    private readonly Label levelText = new(style: TextStyle.Number) { Name = "Level" };
    private readonly StatChange attack = new StatChange(Icons.Attack, "ATK").Named("ATK");
    private readonly StatChange health = new StatChange(Icons.Heart, "HP").Named("HP");
    private readonly StatChange skill = new StatChange(Icons.Star).Named("Skill");
    private readonly Label descriptionText = new() { FontSize = 34 };
    private readonly KillSlotInfo[] killSlots = [.. Enumerable.Range(0, KillSlotCount).Select(_ => new KillSlotInfo())];
    private readonly Row killRow, buttons;
    private readonly Label lockPanel = new Label("Not yours yet. Look in cages and in the shop.").Sized(height: Theme.ButtonHeight);
    private readonly Button levelButton, equipButton, unequipButton;
    private readonly Cover levelCover = new();

    public UniqueAnimalUI()
    {
        picture.Holding(
            lockMark, nameText.Anchored(Anchor.FillTop).Margins(60, 22, 60), new Plate { levelText }.Anchored(Anchor.BottomLeft, 28, 28));
        killRow = new Row(10) { killSlots }.Named("Kills");
        Content = new Window("Unique animals", Hide)
        {
            new Column { picture, new Panel { descriptionText, attack, health, skill, killRow }.Spaced(8) }.Sized(height: 1060),
            new Row(8)
            {
                Button.WithIcon(Icons.ArrowLeft, OnPrev, size: 92).Named("Prev"),
                (carousel = MakeCarousel()),
                Button.WithIcon(Icons.ArrowRight, OnNext, size: 92).Named("Next"),
            },
            lockPanel,
            (buttons = new Row
            {
                (levelButton = new Button("shengji", OnLevelUP) { Name = "LevelUp", Tone = Tone.Gold }.Holding(levelCover).Growing()),
                (equipButton = new Button("Equip", () => OnEquipButton(true)) { Tone = Tone.Confirm }.Sized(340)),
                (unequipButton = new Button("Unequip", () => OnEquipButton(false)) { Tone = Tone.Refuse }.Sized(340)),
            }),
        }.Sized(1010).BelowCurrencies();
    }

    public static UniqueAnimalUI? Instance => NPCShow.instance?.uniqueAnimalUI;

    public override void Show()
    {
        // Init puts the carousel on the selected cell and stops it from choosing another until it
        // has arrived. The selected cell is a field that hiding does not reset, so the screen
        // reopens on the animal last shown.
        Init();
        UpdateStatusUI();
        base.Show();
        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    public void OnLevelUP()
    {
        var id = CurrentID;
        // An animal without a record or a table row ends here, before anything is paid.
        if (Profile.GetUniqueAnimal(id) is not { } animal || UniqueDataTable.Instance.GetData(id) is not { } data)
            return;
        // The price belongs to the level being left, so payment has to come before the level is
        // raised; a refused payment leaves the level alone.
        if (!Pay(data, animal.Level))
            return;
        Profile.SetLevelUniqueAniaml(id);
        // A mount's speed depends on its level, so one being ridden is applied again; otherwise
        // the druid would keep the speed of the old level.
        if (UniqueAnimals.IsMount(id) && UniqueAnimals.StateOf(id).IsEquipped)
            UniqueAnimals.ApplyMount(id);
        UpdateStatusUI();
    }

    public void OnEquipButton(bool isEquip)
    {
        if (Profile.GetUniqueAnimal(CurrentID) is not { } animal)
            return;
        // SetEquipped may do more or less than asked: mounting one animal dismounts another, and a
        // fighter whose IsLife is false stays as it was. That is why the buttons are then redrawn
        // from StateOf and not from isEquip.
        UniqueAnimals.SetEquipped(animal, isEquip);
        UpdateStatusUI();
        Profile.SaveData();
    }

    public void UpdateStatusUI()
    {
        var unit = Units[CurrentID];
        var (isObtained, isEquipped) = UniqueAnimals.StateOf(CurrentID);
        nameText.Key = unit.name;
        picture.Show(unit, isObtained ? null : MyValue.BlackColor);
        lockMark.SetActive(!isObtained);
        lockPanel.SetActive(!isObtained);
        buttons.SetActive(isObtained);
        equipButton.SetActive(!isEquipped);
        unequipButton.SetActive(isEquipped);
        // Cells take their tick and grey tint from the profile when they are filled, so they need
        // refreshing after a change of equipment too.
        carousel.Refresh();
        if (UniqueDataTable.Instance.GetData(CurrentID) is not { } data)
            return;

        // An animal without a record counts as level 0, so its starting numbers can be shown
        // before it is owned.
        var level = Profile.GetUniqueAnimal(CurrentID)?.Level ?? 0;
        ShowStats(unit, data, level, isSecret: CurrentID == UnitIds.GoldDragon && !isObtained);
        ShowPrice(data, level);
        ShowKills(data, level);
    }

    /// <summary>Takes the price of the step up from a level, if the player can take that step.</summary>
    private static bool Pay(UniqueData data, int level)
    {
        var price = data.PriceAt(level);
        // Diamonds buy a level without any kills. For gold the order matters: TryPayGold stands
        // last, so no gold is taken unless the kills for this level have been made as well.
        return data.IsJewel
            ? Prices.TryPayDiamonds(price, DiamondReason.UniqueLevelUp)
            : Profile.IsGold(price) && Profile.IsUniqueAnimalLevel(data.UniqueID) && Prices.TryPayGold(price, GoldReason.UniqueLevelUp);
    }

    private void ShowStats(UnitData unit, UniqueData data, int level, bool isSecret)
    {
        var traits = UniqueTraits.Of(unit.UniqueID);
        var isBonus = traits.Skill == UniqueTraits.AnimalAttack;
        var baseAttack = AnimalCard.DamageRate(unit.AttackDamage, unit.AttackSpeed);
        // Attack and health grow by a fixed step from the base, with level 0 giving the base
        // itself. With a base of 50 and a step of 5, level 3 shows 65 now and 70 next.
        Write(attack, traits.HasAttack, at => $"{baseAttack + at * data.AttackUpgradeValue}");
        Write(health, traits.HasHP, at => $"{unit.BaseHP + at * data.HPUpgradeValue}");
        // The invariant culture keeps a point as the decimal mark, and at most two decimals are
        // written: 12.50 becomes 12.5%, and 3 becomes 3%.
        Write(skill, traits.Skill is not null, at => FormattableString.Invariant($"{(isBonus ? "+" : "")}{data.SkillAt(at):0.##}%"));
        skill.Icon.Picture = traits.SkillIcon;
        skill.Caption.Key = isBonus ? "Unit ATK" : traits.Skill;
        descriptionText.Key = traits.Description;

        void Write(StatChange line, bool isShown, Func<int, string> valueAt)
        {
            line.SetActive(isShown);
            // At the top level the next value is null, and valueAt is not asked for a level beyond
            // the table's maximum. A secret animal hides both values.
            line.Set(isSecret ? Secret : valueAt(level), level >= data.MaxLevel ? null : isSecret ? Secret : valueAt(level + 1));
        }
    }

    private void ShowPrice(UniqueData data, int level)
    {
        var (canGrow, price) = (level < data.MaxLevel, data.PriceAt(level));
        // Levels are stored from 0 but shown from 1, so a stored 4 reads as 5. Prices and limits
        // use the stored number.
        levelText.ShowLevel(level + 1, isMax: !canGrow);
        levelButton.Interactable = canGrow;
        (levelButton.PriceIcon, levelButton.Price) = (data.IsJewel ? goldIconSprite : jewelIconSprite, canGrow ? price : null);
        levelButton.PriceTag.IsShort = price > (data.IsJewel ? Profile.UserJewel : Profile.UserGold);
        // This is the same kill condition that Pay checks for gold, so the two have to change
        // together.
        levelCover.SetActive(!data.IsJewel && !Profile.IsUniqueAnimalLevel(data.UniqueID));
    }

    private void ShowKills(UniqueData data, int level)
    {
        killRow.SetActive(data is { IsJewel: false, UpgradeInfoDic: not null });
        // All slots are hidden first because Zip stops at the shorter side: an animal with two
        // targets fills two slots and the other three must not keep an earlier animal's kills.
        // Targets beyond KillSlotCount are not shown.
        foreach (var slot in killSlots)
            slot.SetActive(false);
        foreach (var (slot, (targetID, rule)) in killSlots.Zip(data.UpgradeInfoDic ?? []))
        {
            var count = Profile.GetUniqueAnimalUpgradeCount(data.UniqueID, targetID);
            // The list holds one entry per level, counted from 0. With three entries, levels 0 to
            // 2 have a count to reach and level 3 passes null.
            slot.Show(targetID, count, level < rule.TargetCountList.Count ? rule.KillsAt(level) : null);
        }
    }
}
