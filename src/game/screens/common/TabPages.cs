namespace Thornkeep.Game;

/// <summary>A row of tabs over the page of the chosen one. The page "Masks" has the tab "MasksTab".</summary>
public sealed class TabPages : Column
{
    private readonly Row tabRow = new(Theme.CellSpacing);
    private readonly List<(Tab Tab, Widget Page)> pages = [];
    private readonly float pageHeight;
    private readonly Action<int> onClickTab;

    public TabPages(float pageHeight, Action<int> onClickTab) : base(Theme.CellSpacing)
    {
        (this.pageHeight, this.onClickTab) = (pageHeight, onClickTab);
        Add(tabRow);
    }

    /// <summary>A tab for each page, in the order of <see cref="AnimalClass.All"/>.</summary>
    public static TabPages ByClass(float pageHeight, Action<int> onClickTab, IEnumerable<Widget> pages)
    {
        var tabs = new TabPages(pageHeight, onClickTab);
        foreach (var (kind, page) in AnimalClass.All.Zip(pages))
            tabs.Add(kind.Name, kind.Icon, page);
        return tabs;
    }

    public Tab TabAt(int index) => pages[index].Tab;

    public void Add(string name, string icon, Widget page)
    {
        var index = pages.Count;
        var tab = new Tab(icon, () => onClickTab(index)).Named(name + "Tab");
        pages.Add((tab, page));
        tabRow.Add(tab);
        Add(page.Named(name).Sized(height: pageHeight).Hidden());
    }

    public void Select(int index)
    {
        foreach (var (place, (tab, page)) in pages.Index())
        {
            tab.Selected = place == index;
            page.SetActive(place == index);
        }
    }
}
