/*
 * Shows one grid of species for each animal class under a row of tabs, with a card for the
 * selected species. The tab index ties the parts together, as the chapters, the tab pages and the
 * event names all follow the order of AnimalClass.All. A click on a tab or a cell stores the new
 * index, and Refresh then redraws the current grid and the card from the profile.
 */
namespace Thornkeep.Game;

/// <summary>The animal book: every field species and where it lives, with the name and numbers of those that have been tamed.</summary>
public sealed class BookUI : UIScale
{
    /// <summary>The statistics event of each tab; the fish have none.</summary>
    private static readonly string[] TabEvents = ["book_mam_btn", "book_rep_btn", "book_bug_btn"];

    private readonly Chapter[] chapters;
    private readonly TabPages tabs;
    private readonly AnimalCard details = new(height: 350);
    private readonly Label stageAreaText = new(style: TextStyle.SmallNumber) { Name = "Area" };
    private bool isInit;

    public BookUI()
    {
        // The fourth tab, index 3, lies past the three event names, so it gets null and its Report
        // sends nothing.
        chapters = [.. AnimalClass.All.Select((kind, tab) => new Chapter(kind.Type, TabEvents.ElementAtOrDefault(tab), OnClickSlot))];
        details.Facts.Add(new Plate { new Row(10) { new Image(Icons.Map, 48), stageAreaText } });
        Content = new Window("Animal book", Hide)
        {
            details,
            (tabs = TabPages.ByClass(pageHeight: 1000, OnClickTap, chapters)),
        }.Sized(1010).BelowCurrencies();
    }

    public int CurrentTapIndex { get; private set; }

    /// <summary>
    /// Needs a class with at least one species, and a selection within its range.
    /// </summary>
    public int currentAnimalID => Current.Species[Current.Selected];

    private Chapter Current => chapters[CurrentTapIndex];

    public override void Show()
    {
        TutorialCues.ShowHint(false);
        TongJi.instance?.Statistics_event("book_btn");
        base.Show();
        Init();
        Refresh();
        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    public override void Hide()
    {
        TutorialCues.ShowHint(true);
        base.Hide();
    }

    public void OnClickTap(int tab)
    {
        tabs.Select(CurrentTapIndex = tab);
        Current.Report();
        Refresh();
    }

    public void OnClickSlot(int index)
    {
        // The selection belongs to the chapter, so each tab still has its own when the player
        // comes back to it.
        Current.Selected = index;
        Refresh();
    }

    private void Init()
    {
        if (isInit)
            return;
        isInit = true;
        foreach (var chapter in chapters)
            chapter.Report();
        // TabPages adds its pages hidden, so this call is what brings the first one into view.
        OnClickTap(0);
    }

    private void Refresh()
    {
        Current.UpdateSlot();
        UpdateUI();
    }

    private void UpdateUI()
    {
        var isTamed = Profile.IsTaming(currentAnimalID);
        details.Show(Units[currentAnimalID], isTamed);
        // Must follow Show, which writes the real name and numbers that this covers with question
        // marks. The grade stays readable.
        if (!isTamed)
            details.Conceal();
        stageAreaText.Key = StageChapter.All[Showcase.AreaOf(currentAnimalID)].Name;
    }

    /// <summary>The species of one class.</summary>
    private sealed class Chapter(UnitType type, string? eventId, Action<int> onClick)
        : SlotGrid<Entry>(columns: 4, index => new Entry(index, onClick))
    {
        /// <summary>
        /// Looked up on first use and then kept, so slot indexes go on matching the same species.
        /// </summary>
        public int[] Species => field ??= Units.GetIDsByType(type);

        public int Selected { get; set; }

        /// <summary>Counts a visit in the statistics.</summary>
        public void Report()
        {
            if (eventId is not null)
                TongJi.instance?.Statistics_event(eventId);
        }

        public void UpdateSlot()
        {
            // Makes one slot for each species first, because Zip would silently drop species that
            // have no slot.
            Resize(Species.Length);
            foreach (var (slot, id) in Slots.Zip(Species))
            {
                var (unit, isTamed) = (Units[id], Profile.IsTaming(id));
                slot.Content.Name = unit.name;
                slot.SetIcon(unit.UnitThumbnail);
                slot.SetName(isTamed ? unit.name : AnimalCard.Unknown);
                slot.SetGrade(unit.UnitGrade);
                slot.SetBlack(!isTamed);
                slot.SetCursor(slot.SlotIndex == Selected);
            }
        }
    }

    private sealed class Entry : BookSlot
    {
        public Entry(int index, Action<int> onClick)
        {
            Content = new Column(0) { Cell, nameText, gradeText };
            Init(index, onClick);
        }
    }
}
