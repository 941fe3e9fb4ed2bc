/*
 * Upgrades the selected piece for gold or, on the items tab, trades three kinds of material for an
 * item. Show registers UpdateUI with the embedded EquipmentUI, so each click reads the selection
 * anew into currentUpgradeData or currentItemData. The two buttons act on those fields, not on the
 * cursor, and call UpdateUI afterwards to show the new price or counts.
 */
namespace Thornkeep.Game;

/// <summary>The older upgrade screen, which also sells items for materials. Nothing in play opens it.</summary>
public sealed class UpgradeUI : UIAlpha
{
    private readonly EquipmentUI equipmentUI = new();
    private readonly EquipSlot upgradeSlot = new(Icons.Question, 190);
    private readonly StatChange stat = new(Icons.Attack);
    private readonly Label descriptionText = new(style: TextStyle.Small) { TextAlign = Align.Start };
    private readonly Amount mamMaterialText = new(Icons.MammalMaterial), repMaterialText = new(Icons.ReptileMaterial);
    private readonly Amount bugMaterialText = new(Icons.BugMaterial);
    private readonly Row etcPanelObject;
    private readonly Button buyButtonObject, getButtonObject;
    private readonly Cover buyGrayButtonObject = new();
    /// <summary>
    /// The position is the slot index on the items tab: slot 2 shows itemIDs[2].
    /// </summary>
    private readonly int[] itemIDs = ItemDataTable.Instance.GetIDs();
    /// <summary>
    /// At most one of this and currentItemData is set, since pieces are not listed on the items tab
    /// and items are listed nowhere else. Both are null on an empty slot.
    /// </summary>
    private UpgradeEquipmentData? currentUpgradeData;
    private ItemData? currentItemData;

    public UpgradeUI() => Content = new Window("Upgrade", Hide)
    {
        new Panel
        {
            new Row
            {
                upgradeSlot,
                new Column
                {
                    stat,
                    (etcPanelObject = new Row { mamMaterialText, repMaterialText, bugMaterialText }.Justified(Align.Start)),
                    descriptionText,
                }.Growing(),
            },
        },
        equipmentUI,
        (buyButtonObject = new Button("Upgrade", OnUpgradeButton) { Name = "Buy", Tone = Tone.Confirm, PriceIcon = Icons.Gold }
            .Holding(buyGrayButtonObject)),
        (getButtonObject = new Button("GET", OnGetButton) { Tone = Tone.Confirm }),
    };

    public override void Show()
    {
        equipmentUI.Init(UpdateUI);
        base.Show();
    }

    public void UpdateUI()
    {
        var isItemTab = equipmentUI.CurrentTapIndex == EquipmentUI.EtcTab;
        currentUpgradeData = equipmentUI.SelectedOn(equipmentUI.CurrentTapIndex);
        // The grid can have more slots than there are items; a cursor past the last one gives the
        // id 0 instead of throwing.
        currentItemData = isItemTab ? ItemDataTable.Instance.GetData(itemIDs.ElementAtOrDefault(equipmentUI.CurrentEtcIndex)) : null;

        stat.SetActive(currentUpgradeData is not null);
        // Covers the upgrade button when there is no piece to upgrade.
        buyGrayButtonObject.SetActive(currentUpgradeData is null);
        // The two buttons take turns: an item brings up GET, while a piece or an empty slot brings
        // up Upgrade.
        buyButtonObject.SetActive(currentItemData is null);
        getButtonObject.SetActive(currentItemData is not null);
        etcPanelObject.SetActive(currentItemData is not null);
        // Takes the piece's text, then the item's, then the key "None".
        descriptionText.Key = currentUpgradeData?.GetDsc ?? currentItemData?.Description ?? "None";
        buyButtonObject.Price = currentUpgradeData?.UpgradeGoldAt(currentUpgradeData.Level) ?? 0;
        upgradeSlot.SetIcon(currentUpgradeData?.IconSprite ?? currentItemData?.ItemSprite);
        upgradeSlot.SetBack(currentUpgradeData is not null || currentItemData is not null);

        if (currentUpgradeData is { } data)
        {
            (stat.Icon.Picture, stat.Caption.Key) = (data.StatIcon, data is WeaponData ? "Attack" : "HP");
            stat.Set($"{data.StatAt(data.Level)}", $"{data.StatAt(data.Level + 1)}");
        }

        if (currentItemData is { } item)
            (mamMaterialText.Value, repMaterialText.Value, bugMaterialText.Value) = (item.Mam, item.Rep, item.Bug);
        // Has to run on each update of this tab, because EquipmentUI has just cleared the icons:
        // it finds no owned piece for these slots.
        if (isItemTab)
            ListItems();
    }

    public void OnUpgradeButton()
    {
        if (currentUpgradeData is null)
            return;
        GearFacts.UpgradeForGold(currentUpgradeData);
        UpdateUI();
        PlayerObject.Instance?.SetEquipment();
    }

    public void OnGetButton()
    {
        // All three materials are checked before any is taken, so a shortage costs nothing. With
        // 5, 5 and 2 in hand and a price of 3 each, the last test fails and the profile stays as
        // it was.
        if (currentItemData is not { } item
            || Profile.UserMamMaterial < item.Mam || Profile.UserRepMaterial < item.Rep || Profile.UserBugMaterial < item.Bug)
        {
            return;
        }

        // The materials are paid by adding negative amounts.
        Profile.AddMam(-item.Mam);
        Profile.AddRep(-item.Rep);
        Profile.AddBug(-item.Bug);
        Profile.AddItem(item.UniqueID);
        // Also redraws the item counts, as GET is offered on the items tab.
        UpdateUI();
    }

    private void ListItems()
    {
        // Zip stops at the shorter side: with 25 slots and 10 items, the last 15 slots are left
        // alone, and items past the 25th would not be listed.
        foreach (var (slot, id) in equipmentUI.EtcSlotList.Zip(itemIDs))
        {
            slot.SetIcon(ItemDataTable.Instance.GetData(id)?.ItemSprite);
            slot.Cell.Count = $" X{Profile.GetItem(id)}";
        }
    }
}
