/*
 * Lists a batch of artifacts in a window, one row for each id. Init sizes the grid and fills the
 * rows from the data table, but does not open the window. A row extends the plain artifact cell,
 * so a single Show call sets picture, name and description from the same record.
 */
namespace Thornkeep.Game;

/// <summary>An artifact beside its name and description.</summary>
public sealed class ArtifactRewardSlot : ArtifactSlot
{
    private readonly Label nameText = new(style: TextStyle.Body) { Name = "Name", TextAlign = Align.Start, Wraps = false };
    private readonly Label dscText = new(style: TextStyle.Small) { Name = "Description", TextAlign = Align.Start };

    public ArtifactRewardSlot() : this(150)
    {
    }

    public ArtifactRewardSlot(float size)
    {
        AsPlace(size);
        Content = new Card { new Row { Cell, new Column(4) { nameText, dscText }.Sized(height: size).Justified(Align.Center).Growing() } };
    }

    public override void Show(ArtifactData? data)
    {
        base.Show(data);
        // A null record empties both texts, so a reused row does not keep the words of its last
        // artifact.
        SetName(data?.ArtifactName ?? "");
        SetDsc(data?.ArtifactDescription ?? "");
    }

    public void SetName(string text) => nameText.Text = text;

    public void SetDsc(string text) => dscText.Text = text;
}

/// <summary>Presents the artifacts that came out of a box.</summary>
public sealed class ArtifactRewardUI : UIScale
{
    private const float RowHeight = 212;
    private const int MostRowsInView = 5;

    private readonly SlotGrid<ArtifactRewardSlot> grid = new(columns: 1, _ => new ArtifactRewardSlot());

    public ArtifactRewardUI() => Content = new Window("New artifacts!") { grid, new Button("OK", Hide) { Tone = Tone.Confirm } };

    public void Init(IReadOnlyList<int> artifactList)
    {
        grid.Resize(artifactList.Count);
        grid.ScrollToTop();
        // Three ids give 3 * 212 + 30 = 666, while eight stop at 5 * 212 + 30 = 1090 and the rest
        // are reached by scrolling.
        grid.Height = Maths.Clamp(artifactList.Count, 1, MostRowsInView) * RowHeight + 30;
        foreach (var (slot, id) in grid.Slots.Zip(artifactList))
            slot.Show(ArtifactDataTable.Instance.GetData(id));
    }
}
