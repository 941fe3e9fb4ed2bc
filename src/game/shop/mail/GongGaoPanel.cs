/*
 * Shows the login's announcements as up to six tabs over one text area. Show calls Init, which
 * fits the tabs to the current Server.gonggaos and opens the first. A click on a tab brings in its
 * text through OnCilck.
 */
namespace Thornkeep.Game;

/// <summary>The announcements that came with the login. It lasts for the run, as the login may answer in any scene.</summary>
public sealed class GongGaoPanel : UIScale
{
    private const int Capacity = 6;

    private readonly Tab[] Btns;
    private readonly Label contentText = Label.Literal("").With(label => label.TextAlign = Align.Start);
    private readonly ScrollView page;

    public GongGaoPanel()
    {
        Btns = [.. Enumerable.Range(0, Capacity).Select(index =>
            new Tab(null, () => OnCilck(index)) { Grow = 0 }.Anchored(Anchor.FillWidth))];
        Content = new Window("Announcements", Hide)
        {
            new Diorama(Backdrops.Meadow, 240).Showing(new Portrait("keeper-farm", 230)),
            new Column(8) { Btns },
            (page = new ScrollView { contentText.Margins(16) }.Sized(height: 260)),
            new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(420),
        }.Anchored(Anchor.Bottom, 0, 190);
    }

    /// <summary>
    /// Read anew at each use, so a list that arrives after this panel was built is still picked up.
    /// </summary>
    private static List<Email.Gonggao> Announcements => Server.gonggaos;

    public override void Show()
    {
        Init();
        base.Show();
    }

    public void Init()
    {
        foreach (var (index, button) in Btns.Index())
        {
            button.SetActive(index < Announcements.Count);
            // Spare tabs get an empty caption because their index lies past the end of the list.
            button.Caption.Text = index < Announcements.Count ? LocalizingDataManager.Instance.GetText(Announcements[index].title) : "";
        }

        // Cleared first, or an empty list would leave the previous text standing.
        contentText.Text = "";
        if (Announcements.Count > 0)
            OnCilck(0);
    }

    public void OnCilck(int num)
    {
        Btns[num].Selected = true;
        contentText.Text = LocalizingDataManager.Instance.GetText(Announcements[num].content);
        page.ScrollToTop();
    }
}
