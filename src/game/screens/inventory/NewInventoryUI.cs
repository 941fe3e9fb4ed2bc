/*
 * Builds the equipment window once, from the worn panel, five tab pages and a footer, and keeps
 * the open tab and one cursor per tab as its state. Show rereads the owned artifacts and then
 * selects the last open tab. Clicks on tabs and slots change the state and end in Refresh, which
 * redraws the worn panel and the current tab from the profile. The mask draw and the artifact
 * combining each hide this screen first and are handed a callback that shows it again.
 */
namespace Thornkeep.Game;

/// <summary>The equipment keeper's screen: all weapons, armour, masks, artifacts and costumes, to buy, upgrade and wear.</summary>
public sealed partial class NewInventoryUI : UIAlpha
{
    /// <summary>
    /// These numbers follow the order in which the constructor adds the pages, and they also index
    /// selectedSlots and key gearLists. A new tab has to be added in all of these places, and
    /// CostumeTab has to stay the highest because it sizes selectedSlots.
    /// </summary>
    public const int WeaponTab = 0, ArmorTab = 1, AccessaryTab = 2, ArtifactTab = 3, CostumeTab = 4;

    /// <summary>
    /// The position here is the slot index on the costume tab, so slot 3 is GearIds.DarkSoulScythe.
    /// </summary>
    private static readonly int[] costumeIDs =
    [
        GearIds.Pitchfork, GearIds.FarmerOveralls, GearIds.StrawHat,
        GearIds.DarkSoulScythe, GearIds.DarkSoulRobe, GearIds.DarkSoulCrown,
    ];

    /// <summary>
    /// Keyed by tab number. ArtifactTab has no entry, and UpdateSlot relies on that to tell the
    /// artifact grid from the plank lists.
    /// </summary>
    private readonly Dictionary<int, GearList> gearLists;
    private readonly ArtifactGrid artifactGrid;
    private readonly TabPages tabs;
    private readonly GoldVideoNote adsPanel = new();
    private readonly Button combinePanel;

    // No tab has a cursor before its first click: on the top piece it would pass for the mark of what is worn.
    private readonly int[] selectedSlots = [.. Enumerable.Repeat(-1, CostumeTab + 1)];
    /// <summary>
    /// Holds the owned artifacts in slot order, as they were when UpdateArtifactSlot last ran.
    /// </summary>
    private List<string> artifactGUIDList = [];

    public NewInventoryUI()
    {
        var table = EquipmentDataTable.Instance;
        gearLists = new()
        {
            [WeaponTab] = new(table.GetIDs(EquipmentType.Weapon), MakeInventorySlot),
            [ArmorTab] = new(table.GetIDs(EquipmentType.Armor), MakeInventorySlot),
            [AccessaryTab] = new(table.GetIDs(EquipmentType.Accessary), MakeAccessarySlot),
            [CostumeTab] = new(costumeIDs, MakeCostumeSlot),
        };
        artifactGrid = new ArtifactGrid(OnClickSlot);
        // An upgrade changes levels and stats that are also shown here, so this screen redraws
        // when the upgrade window hides.
        upgradeUI = new NewUpgradeUI { hideEvent = Refresh };
        Content = Window = new Window("Equipment", Hide)
        {
            (Worn = new WornPanel(OnUnequipButton)),
            (tabs = new TabPages(pageHeight: 790, OnClickTap)
            {
                { "Weapons", Icons.Weapon, gearLists[WeaponTab] },
                { "Armours", Icons.Armour, gearLists[ArmorTab] },
                { "Masks", Icons.Mask, gearLists[AccessaryTab] },
                { "Artifacts", Icons.Artifact, artifactGrid },
                { "Costumes", Icons.Costume, gearLists[CostumeTab] },
            }),
            new Widget("Footer")
            {
                adsPanel,
                (gachaButtonoObject = new Button("Draw masks", OnGachaButton) { Name = "Gacha", Tone = Tone.Magic, Icon = Icons.Mask }),
                (combinePanel = new Button("Combine", OnArtifactCombineButton) { Tone = Tone.Magic, Icon = Icons.Artifact }),
            }.Sized(height: Theme.ButtonHeight),
        }.Sized(1010).Spaced(14).BelowCurrencies();
    }

    public Window Window { get; }

    public WornPanel Worn { get; }

    public Button gachaButtonoObject { get; }

    public NewUpgradeUI upgradeUI { get; }

    public ArtifactUpgradeUI artifactUI { get; } = new();

    public StageGiftUI unlockUI { get; } = new();

    public int CurrentTapIndex { get; private set; }

    /// <summary>
    /// Null when there is no UIManager or it holds no shop, so every use has to allow for that.
    /// </summary>
    private static InAppShopUI? Shop => UIManager.Instance?.inAppShopUI;

    /// <summary>A piece's first effect and the classes it serves, in short: "+12%MAMBUG".</summary>
    public static string GetSkillDsc(UpgradeEquipmentData data) =>
        $"+{(int)(data.IncreaseValue * 100)}%" + string.Concat(data.ServedClasses.Select(kind => kind.Code));

    public Tab TabAt(int tapIndex) => tabs.TabAt(tapIndex);

    /// <summary>The plank of a weapon, an armour, a mask or a costume.</summary>
    public GearSlot SlotOf(int uniqueID) => gearLists.Values.First(list => list.IDs.Contains(uniqueID)).SlotOf(uniqueID);

    public override void Show()
    {
        // Has to come before OnClickTap, whose Refresh fills the artifact grid from this list.
        UpdateArtifactSlot();
        // Reopens the tab that was open last, and fills it before base.Show runs.
        OnClickTap(CurrentTapIndex);
        TongJi.instance?.Statistics_event("open_equip");
        this.StartTutorialOnComplete("dsc_inven");
        base.Show();
        SoundManager.Instance.Play(Sounds.ScreenOpen);
        // Hide sets this back to null, so the shop redraws this screen only between Show and Hide.
        Shop?.hideEvent = Refresh;
        TutorialCues.ShowHint(false);
        UnlockCheck();
        EquipNotice.CloseNotice();
    }

    /// <summary>
    /// Also runs when the player leaves for the draw or the combining, so the tutorial calls and
    /// the hint are handled on those ways out too.
    /// </summary>
    public override void Hide()
    {
        this.StartTutorialOnComplete("stage_first");
        base.Hide();
        TutorialManager.Instance?.EndTutorial("close_inven");
        Shop?.hideEvent = null;
        TutorialCues.ShowHint(true);
    }

    public void OnClickTap(int tapIndex)
    {
        // The index is stored before Refresh, which reads it to choose what to fill.
        tabs.Select(CurrentTapIndex = tapIndex);
        // The footer shows one thing at a time: the note on tabs 0, 1 and 4, the draw button on
        // tab 2 and the combine button on tab 3.
        adsPanel.Owner.SetActive(tapIndex is WeaponTab or ArmorTab or CostumeTab);
        gachaButtonoObject.SetActive(tapIndex == AccessaryTab);
        combinePanel.SetActive(tapIndex == ArtifactTab);
        Refresh();
    }

    /// <summary>Selects a slot of the current tab and, if its piece is owned, puts it on.</summary>
    public void OnClickSlot(int slotIndex)
    {
        // A slot past the end of the list holds no artifact. With 3 artifacts, a click on slot 3
        // returns here and the cursor stays where it was.
        if (CurrentTapIndex == ArtifactTab && slotIndex >= artifactGUIDList.Count)
            return;
        // Stored first, because OnEquipButton is given no slot index.
        selectedSlots[CurrentTapIndex] = slotIndex;
        OnEquipButton();
        Refresh();
    }

    public void ShowUpgradeUI(int index)
    {
        // The upgrade window stays shut while a UI tutorial is running.
        if (TutorialManager.Instance is { IsUITutorial: true })
            return;
        // Only weapon, armour and mask slots are given this callback, so the tab is normally 0, 1
        // or 2 and Min leaves it alone. A higher tab would read the mask list: 4 becomes 2.
        upgradeUI.SetUpgrade(gearLists[Math.Min(CurrentTapIndex, AccessaryTab)].DataAt(index));
        upgradeUI.Show();
    }

    public void HideUpgradeUI() => upgradeUI.Hide();

    /// <summary>Leaves for the shop's draw, and comes back when the shop closes.</summary>
    public void OnGachaButton()
    {
        // Checked before Hide, so that without a shop this screen simply stays open.
        if (Shop is not { } shop)
            return;
        Hide();
        // The callback clears itself before it calls Show, so it serves one visit. Otherwise each
        // later closing of the shop would open this screen again.
        shop.closeEvent = () =>
        {
            shop.closeEvent = null;
            Show();
        };
        shop.Show();
        shop.OnClickTap(InAppShopUI.DiamondTab);
        shop.SetDiamondScroll(0);
    }

    public void OnArtifactCombineButton()
    {
        Hide();
        // Coming back through Show rather than Refresh matters here, because only Show rereads the
        // list of owned artifacts.
        artifactUI.SetCloseEvent(Show);
        artifactUI.Show();
    }

    public void UpdateUI() => Worn.UpdateUI(showsCostumes: CurrentTapIndex == CostumeTab);

    /// <summary>Fills the slots of the current tab.</summary>
    public void UpdateSlot()
    {
        // Stays -1 until the tab's first click, which matches no slot index and so draws no
        // cursor.
        var selected = selectedSlots[CurrentTapIndex];
        if (gearLists.TryGetValue(CurrentTapIndex, out var list))
        {
            list.Fill(selected);
            return;
        }

        artifactGrid.Fill(artifactGUIDList, (slot, guid) =>
        {
            // Compares GUIDs, not table ids, so that one artifact is marked and not others of the
            // same kind.
            slot.SetEquip(guid == Profile.EquipArtifactGUID);
            slot.SetCursor(slot.SlotIndex == selected);
        });
    }

    protected override void OnMount()
    {
        base.OnMount();
        Host.Add([upgradeUI, unlockUI]);
    }

    protected override void OnCreate() => this.AddBeside(artifactUI);

    /// <summary>
    /// Redraws when focus is lost as well as when it is gained, since the argument is not read.
    /// </summary>
    protected override void OnApplicationFocus(bool focused) => Refresh();

    /// <summary>
    /// Reads the state as it stands and does not reload the artifact list; call UpdateArtifactSlot
    /// first if the owned artifacts have changed.
    /// </summary>
    private void Refresh()
    {
        UpdateUI();
        UpdateSlot();
    }

    /// <summary>
    /// The list and the room in the grid change together, so that each owned artifact has a slot to
    /// be drawn on.
    /// </summary>
    private void UpdateArtifactSlot()
    {
        artifactGUIDList = Profile.GetArtifactGUIDs(ArtifactDataTable.AnyGrade);
        artifactGrid.MakeRoomFor(artifactGUIDList.Count);
    }

    /// <summary>
    /// The index given to Init is the one that the slot's callbacks bring back, and it is a
    /// position in the tab's list, not an equipment id.
    /// </summary>
    private InventorySlot MakeInventorySlot(int index)
    {
        var slot = new InventorySlot();
        slot.Init(index, OnClickSlot, ShowUpgradeUI, OnBuyButton);
        return slot;
    }

    private AccessarySlot MakeAccessarySlot(int index)
    {
        var slot = new AccessarySlot();
        slot.Init(index, OnClickSlot, ShowUpgradeUI, OnGetButton);
        return slot;
    }

    /// <summary>
    /// A costume slot gets no upgrade callback, so ShowUpgradeUI is not reached from this tab.
    /// </summary>
    private CostumeSlot MakeCostumeSlot(int index)
    {
        var slot = new CostumeSlot();
        slot.Init(index, OnClickSlot, OnGetCostumeButton);
        return slot;
    }

    /// <summary>One tab's planks, which are made when they are first needed.</summary>
    private sealed class GearList(int[] ids, Func<int, GearSlot> makeSlot) : SlotGrid<GearSlot>(columns: 1, makeSlot)
    {
        public int[] IDs => ids;

        /// <summary>
        /// An id without a table entry throws here and names the id, rather than passing a null on
        /// to a slot.
        /// </summary>
        public UpgradeEquipmentData DataAt(int index) =>
            EquipmentDataTable.Instance.GetData(ids[index]) ?? throw new KeyNotFoundException($"There is no equipment {ids[index]}.");

        public GearSlot SlotOf(int id)
        {
            // The tab may not have been opened yet, so its slots are made before one is looked up.
            // The id has to be in this list, as IndexOf would otherwise give -1; the outer SlotOf
            // ensures it by choosing the list that contains the id.
            Resize(ids.Length);
            return Slots[Array.IndexOf(ids, id)];
        }

        public void Fill(int selected)
        {
            Resize(ids.Length);
            foreach (var slot in Slots)
            {
                slot.Show(DataAt(slot.SlotIndex));
                slot.SetCursor(slot.SlotIndex == selected);
            }
        }
    }
}
