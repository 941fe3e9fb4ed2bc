/*
 * Lets the player pick a pair and its materials from the owned artifacts, then pay gold to combine
 * them. A click in the grid makes a copy the current one and, by mode, toggles it as material or
 * puts it in the pair; Refresh then redraws the places, the chance, the price and the grid from
 * the chosen keys. OnCombineButton spends those same keys and opens the result window, whose hide
 * event runs Reset to clear the choices and read the owned copies again.
 */
namespace Thornkeep.Game;

/// <summary>Fuses two artifacts of a grade, and up to ten more as fuel, into one that may be of the next grade.</summary>
public sealed partial class ArtifactUpgradeUI : UIScale
{
    private const float PairSize = 176;

    /// <summary>The grade that each tab lists.</summary>
    private static readonly int[] TabGrades = [ArtifactDataTable.AnyGrade, 3, 2, 1, 0];

    private readonly ArtifactSlot artifactASlot = new ArtifactSlot().AsPlace(PairSize);
    private readonly ArtifactSlot artifactBSlot = new ArtifactSlot().AsPlace(PairSize);
    /// <summary>
    /// There is one place per material allowed, and ToggleMaterial stops adding at the same limit,
    /// so the list cannot outgrow this array.
    /// </summary>
    private readonly ArtifactSlot[] artifactMatSlotArray =
        [.. Enumerable.Range(0, MostMaterials).Select(_ => new ArtifactSlot().AsPlace(78))];
    private readonly ArtifactRewardSlot currentArtifactSlot = new(120);
    private readonly Button[] equipmentUnequipButtonArray;
    private readonly Label combinePercentText = new(style: TextStyle.Huge) { Name = "Chance", FontSize = 60 };
    private readonly Button selectModeButtonObejct, selectModeCompleteButtonObejct, combineButton;
    private readonly Tab[] tabs;
    private readonly ArtifactGrid scroll;
    private List<string> artifactGUIDList = [];
    private string CurrentArtifactGUID = "";
    private bool isSelectMode;
    private int currentTab;

    public ArtifactUpgradeUI()
    {
        // The order matters: index 0 stands for the first place of the pair and 1 for the second,
        // in OnUnequipButton and in UpdateUI alike.
        equipmentUnequipButtonArray =
        [
            artifactASlot.AddTakeOffButton("TakeOutA", () => OnUnequipButton(0)),
            artifactBSlot.AddTakeOffButton("TakeOutB", () => OnUnequipButton(1)),
        ];
        tabs = [.. TabGrades.Select((grade, index) => GradeTab(grade, () => OnTabButton(index)))];
        resultUI.hideEvent = Reset;
        Content = new Window("Combine artifacts", Hide)
        {
            new Panel
            {
                new Row
                {
                    artifactASlot,
                    new Image(Icons.Plus, 56),
                    artifactBSlot,
                    new Column(0) { new Label("Chance of a higher grade", TextStyle.Small), combinePercentText }.Growing(),
                },
                new Row(6) { artifactMatSlotArray }.Named("Materials"),
            },
            currentArtifactSlot,
            new Row(Theme.CellSpacing) { tabs },
            (scroll = new ArtifactGrid(OnClickSlot).Sized(height: 640)),
            new Row
            {
                (selectModeButtonObejct = new Button("Add materials", () => OnSelectMode(true)).Sized(390)),
                (selectModeCompleteButtonObejct = new Button("Done", () => OnSelectMode(false)) { Tone = Tone.Gold }.Sized(390)),
                (combineButton = new Button("Combine", OnCombineButton) { Tone = Tone.Confirm, PriceIcon = Icons.Gold }.Growing()),
            },
        }.Sized(1010).Spaced(14).BelowCurrencies();
    }

    public CombineResultUI resultUI { get; } = new();

    public Action? closeEvent { get; private set; }

    public void SetCloseEvent(Action? callback) => closeEvent = callback;

    public override void Show()
    {
        base.Show();
        Reset();
    }

    public override void Hide()
    {
        // The callback runs while the window still counts as shown, and is skipped when Hide is
        // called on a window that is not showing.
        if (isShow)
            closeEvent?.Invoke();
        base.Hide();
    }

    public void OnTabButton(int index)
    {
        tabs[currentTab = index].Selected = true;
        // The keys are a list in grid order: a cell's index is its index here, both when Fill
        // draws it and when OnClickSlot reads it.
        artifactGUIDList = Profile.GetArtifactGUIDs(TabGrades[index]);
        scroll.ScrollToTop();
        Refresh();
    }

    public void OnSelectMode(bool isActive)
    {
        // The mode changes what a click does and which cells are grey. The pair and the materials
        // already chosen stay as they are.
        isSelectMode = isActive;
        selectModeButtonObejct.SetActive(!isActive);
        selectModeCompleteButtonObejct.SetActive(isActive);
        UpdateSlot();
    }

    public void OnClickSlot(int slotIndex)
    {
        // The grid has spare cells past the end of the list, and a click on one of those does
        // nothing.
        if (artifactGUIDList.ElementAtOrDefault(slotIndex) is not { } guid)
            return;
        CurrentArtifactGUID = guid;
        // The worn artifact and the pair can be looked at but not chosen again. Together with the
        // Contains check below, this keeps a copy from being both material and part of the pair,
        // so combining never counts or deletes it twice.
        if (guid != Profile.EquipArtifactGUID && !IsInPair(guid))
        {
            if (isSelectMode)
                ToggleMaterial(guid);
            else if (!artifactSelectGUIDList.Contains(guid))
                AddToPair(guid);
        }

        Refresh();
    }

    /// <summary>Empties the pair's first place with 0, and its second otherwise.</summary>
    public void OnUnequipButton(int index)
    {
        // Emptying the first place leaves the second filled. GetGrade then falls back to the
        // second, so the pair keeps its grade, and the next fitting copy goes into the first
        // place.
        if (index == 0)
            ArtifactAGUID = "";
        else
            ArtifactBGUID = "";
        Refresh();
    }

    protected override void OnMount()
    {
        base.OnMount();
        Host.Add(resultUI);
    }

    private static Tab GradeTab(int grade, Action onClick)
    {
        var tab = Tab.WithText("All", onClick);
        if (grade == ArtifactDataTable.AnyGrade)
            return tab;
        (tab.Caption.Text, tab.Caption.Color) = ArtifactSlot.Grades[grade];
        tab.Caption.FontSize = 52;
        return tab.Named($"Grade{tab.Caption.Text}");
    }

    private void Reset()
    {
        // Choices go first, so that the redraws below mark nothing. The tab comes last because it
        // reads the keys again, and it is the tab last used.
        ClearChoices();
        UpdateArtifactSlot();
        OnSelectMode(false);
        OnTabButton(currentTab);
    }

    private void Refresh()
    {
        UpdateUI();
        UpdateSlot();
    }

    /// <summary>
    /// Room is made for all owned copies, not for the current tab, so switching tabs needs no
    /// resizing. With 31 copies the grid gets 35 cells, and with few it keeps 30.
    /// </summary>
    private void UpdateArtifactSlot() => scroll.MakeRoomFor(Profile.artifactDic.Count);

    private void UpdateUI()
    {
        currentArtifactSlot.Show(ArtifactGrid.DataOf(CurrentArtifactGUID));
        if (CurrentArtifactGUID == "")
            currentArtifactSlot.SetDsc(LocalizingDataManager.Instance.GetText("Choose two artifacts of the same grade."));
        artifactASlot.Show(ArtifactGrid.DataOf(ArtifactAGUID));
        artifactBSlot.Show(ArtifactGrid.DataOf(ArtifactBGUID));
        equipmentUnequipButtonArray[0].SetActive(ArtifactAGUID != "");
        equipmentUnequipButtonArray[1].SetActive(ArtifactBGUID != "");
        // Materials take the places in the order they were chosen, and removing one moves the
        // later ones forward.
        foreach (var (place, slot) in artifactMatSlotArray.Index())
            slot.Show(ArtifactGrid.DataOf(artifactSelectGUIDList.ElementAtOrDefault(place) ?? ""));

        // Two artifacts of grade 0 bring 50 of the 100 points needed, and two materials of grade 0
        // add 5 each, which shows as 60%. The invariant format keeps a point as the decimal sign
        // in any language.
        combinePercentText.Text = HasPair ? FormattableString.Invariant($"{MathF.Round(GetPercent(), 2)}%") : "-";
        combineButton.Price = HasPair ? GetGradePriceGold(GetGrade()) : 0;
        // This is for display; whether the gold suffices is decided by Prices.TryPayGold when the
        // button is pressed.
        combineButton.PriceTag.IsShort = combineButton.Price > Profile.UserGold;
    }

    private void UpdateSlot() => scroll.Fill(artifactGUIDList, (slot, guid) =>
    {
        var (isMaterial, isWorn) = (artifactSelectGUIDList.Contains(guid), guid == Profile.EquipArtifactGUID);
        slot.SetEquip(IsInPair(guid));
        slot.SetCursor(guid == CurrentArtifactGUID && !isWorn);
        // Outside material mode, a copy is grey if it is already material or differs in grade from
        // a pair that has been started. In material mode any grade will do, so just the pair and
        // the worn copy are grey.
        slot.SetGray(isWorn || (isSelectMode ? IsInPair(guid) : isMaterial || !FitsPair(guid)));
        if (isSelectMode && !IsInPair(guid) && !isWorn)
            slot.SetCheck(isMaterial);
    });
}
