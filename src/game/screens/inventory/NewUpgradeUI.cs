/*
 * Compares a piece's present level with its next one and carries out the upgrade. The caller hands
 * over the piece with SetUpgrade and then calls Show, which fills the window. The type of the
 * piece decides the rest: AccessaryData is paid for in copies, anything else through GearFacts.
 * After each press the window is filled again from the piece's new level, so the button can be
 * pressed several times in a row.
 */
namespace Thornkeep.Game;

/// <summary>Raises one piece by a level: a weapon or an armour for gold, a mask for copies of itself.</summary>
public sealed class NewUpgradeUI : UIAlpha
{
    private readonly EquipSlot upgradeSlot = new(Icons.Weapon, 220);
    private readonly Label nameText = new(style: TextStyle.Heading) { Wraps = false };
    private readonly StatChange level = new StatChange(Icons.Star, "Level").Named("Level");
    private readonly StatChange stat = new StatChange(Icons.Attack).Named("Stat"), skill = new StatChange(Icons.Paw).Named("Skill");
    private readonly ClassMarks marks = new();
    private readonly Label accessaryUpgradeDscText = new(style: TextStyle.Small) { Color = Theme.Ink };
    private readonly Row upgradeAccessaryPanelObject;
    private readonly Button buyButtonObject;
    private readonly Cover buyGrayButtonObject = new();
    /// <summary>
    /// Null until the first SetUpgrade; until then UpdateUI leaves the window as it is and a press
    /// upgrades nothing.
    /// </summary>
    private UpgradeEquipmentData? upgradeEquipmentData;

    public NewUpgradeUI() => Content = new Window("Upgrade", Hide)
    {
        new Widget { new Sunburst(360), upgradeSlot }.Sized(height: 280),
        nameText,
        (upgradeAccessaryPanelObject = new Row(8) { marks, accessaryUpgradeDscText }),
        new Panel { level, stat, skill },
        (buyButtonObject = new Button("Upgrade", OnUpgradeButton) { Name = "Buy", Tone = Tone.Confirm }.Holding(buyGrayButtonObject)),
    }.Sized(860);

    /// <summary>The code of the last class of animal that the piece serves, or nothing.</summary>
    public static string GetSkillDsc(UpgradeEquipmentData data) => data.ServedClasses.LastOrDefault()?.Code ?? "";

    /// <summary>
    /// Only stores the piece, so it has to come before Show or be followed by UpdateUI.
    /// </summary>
    public void SetUpgrade(UpgradeEquipmentData upgradeData) => upgradeEquipmentData = upgradeData;

    public override void Show()
    {
        UpdateUI();
        base.Show();
        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    public void OnUpgradeButton()
    {
        SoundManager.Instance.Play(Sounds.EquipmentUpgrade);
        // The mask has to be tested first, because the second pattern accepts any piece that is
        // not null, masks included.
        if (upgradeEquipmentData is AccessaryData mask)
            UpgradeForCopies(mask);
        else if (upgradeEquipmentData is { } piece)
            GearFacts.UpgradeForGold(piece);
        UpdateUI();
        // Comes after the upgrade, so that the player's object is set up with the new level. It is
        // skipped when there is no such object.
        PlayerObject.Instance?.SetEquipment();
    }

    public void UpdateUI()
    {
        if (upgradeEquipmentData is not { } data)
            return;

        // A mask's first upgrade only makes it wearable, so it is at "Lv. 1" one upgrade later than other pieces.
        var shownLevel = data is AccessaryData ? data.Level : data.Level + 1;
        // With a MaxLevel of 10, a weapon is at the top when its stored Level is 9, a mask when it
        // is 10.
        var isAtTop = shownLevel >= data.MaxLevel;
        upgradeSlot.Show(data);
        nameText.Key = data.GetName;
        level.Set(LevelText.Of(shownLevel, isAtTop), isAtTop ? null : LevelText.Of(shownLevel + 1));
        // The stats are looked up by the stored level, not the shown one: a new weapon reads "Lv.
        // 1" but takes StatAt(0), with StatAt(1) as its next value.
        stat.Set($"{data.StatAt(data.Level)}", isAtTop ? null : $"{data.StatAt(data.Level + 1)}");
        skill.Set($"{data.PercentAt(data.Level)}%", isAtTop ? null : $"{data.PercentAt(data.Level + 1)}%");
        stat.SetActive(data is not AccessaryData);
        upgradeAccessaryPanelObject.SetActive(data is AccessaryData);

        // Both methods also write the captions, icons and price, so one of them has to run on
        // every update, even at the top level.
        var canPay = data is AccessaryData mask ? ShowMask(mask) : ShowGear(data);
        buyButtonObject.PriceTag.IsShort = !canPay;
        buyButtonObject.PriceTag.SetActive(!isAtTop);
        // The button is covered at the top level even if the player could pay.
        buyGrayButtonObject.SetActive(isAtTop || !canPay);
    }

    private static void UpgradeForCopies(AccessaryData mask)
    {
        var need = mask.CopiesAt(mask.Level);
        // Exactly enough copies will do: a need of 5 passes with 5 and stops with 4, leaving the
        // profile untouched.
        if (Profile.GetAccessaryCount(mask.UniqueID) < need)
            return;
        // Takes the number worked out before the upgrade, since CopiesAt depends on the level that
        // the next call raises.
        Profile.DeleteAccessary(mask.UniqueID, need);
        Profile.UpgradeEquipemnt(mask.UniqueID);
    }

    /// <returns>Whether the gold suffices.</returns>
    private bool ShowGear(UpgradeEquipmentData data)
    {
        // The price belongs to the step up from the present level, so it is read again after each
        // upgrade.
        var price = data.UpgradeGoldAt(data.Level);
        (stat.Icon.Picture, stat.Caption.Key) = (data.StatIcon, data is WeaponData ? "Attack" : "HP");
        (skill.Icon.Picture, skill.Caption.Text) = (data.ClassIcon ?? Icons.Paw, GearFacts.AnimalStat(data.StatKey));
        (buyButtonObject.PriceIcon, buyButtonObject.Price) = (Icons.Gold, price);
        return Profile.UserGold >= price;
    }

    /// <returns>Whether the copies suffice.</returns>
    private bool ShowMask(AccessaryData mask)
    {
        var (copies, need) = (Profile.GetAccessaryCount(mask.UniqueID), mask.CopiesAt(mask.Level));
        marks.Show(mask.AnimalLayer);
        accessaryUpgradeDscText.Text = mask.EffectText;
        (skill.Icon.Picture, skill.Caption.Key) = (Icons.Mask, "Effect");
        (buyButtonObject.PriceIcon, buyButtonObject.PriceTag.Text) = (mask.IconSprite.Name, $"({copies}/{need})");
        // With 2 copies and a need of 5 the tag reads "(2/5)" and the result is false, which
        // covers the button.
        return copies >= need;
    }
}
