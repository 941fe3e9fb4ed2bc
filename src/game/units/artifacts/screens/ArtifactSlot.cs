namespace Thornkeep.Game;

/// <summary>The cell that shows an artifact wherever artifacts are listed. Its ground and its letter tell the grade.</summary>
public class ArtifactSlot : EquipmentSlot
{
    private readonly Image targetBackColorImage = new Image(Frames.Disc).Floated(Anchor.Fill, 12, 12);
    private readonly Label gradeText = new Label(style: TextStyle.SmallNumber).Floated(Anchor.TopLeft, 12, 4);
    private readonly Image placeholder = new Image { Color = Theme.Ink.WithAlpha(0.2f) }.Floated(Anchor.Fill, 20, 20);
    private readonly Cover grayObject = new() { PassesPointer = true };
    private readonly Image checkObject = new Image(Icons.Check, 56).Named("Checked");
    private readonly Widget uncheckObject = new Widget("CheckBox") { Frame = Frames.Slot }.Sized(54, 54).Floated(Anchor.BottomRight, 4, 4);

    public ArtifactSlot()
    {
        Cell.AddRange([targetBackColorImage, placeholder, gradeText, grayObject, uncheckObject.Holding(checkObject)]);
        targetBackColorImage.SiblingIndex = 0;
        Clear();
    }

    /// <summary>The letter and the colour of each grade, from 0.</summary>
    public static IReadOnlyList<(string Letter, Color Ground)> Grades { get; } =
        [("C", Color.Hex(0xe9e2d4)), ("B", Color.Hex(0xb4e09a)), ("A", Color.Hex(0xcfb0f2)), ("S", Color.Hex(0xffd45e))];

    /// <summary>Makes it a place of a fixed size that, while empty, hints at what belongs there.</summary>
    public ArtifactSlot AsPlace(float size)
    {
        Cell.Sized(size, size);
        placeholder.Margins(size / 5).Picture = Icons.Artifact;
        gradeText.FontSize = Maths.Clamp(size / 4.5f, 20, 44);
        return this;
    }

    /// <summary>Shows an artifact without any marks; null leaves the cell blank.</summary>
    public virtual void Show(ArtifactData? data)
    {
        Clear();
        if (data is null)
            return;
        SetIcon(data.ArtifactSprite);
        SetGrade(data.ArtifactGrade);
        if (Units.GetData(data.TargetID) is { } target)
            SetTargetType(target.UnitGrade);
    }

    public override void SetIcon(Sprite? sprite)
    {
        base.SetIcon(sprite);
        placeholder.SetActive(sprite is null);
    }

    public void SetGrade(int grade) => (gradeText.Text, Cell.Color) = Grades[grade];

    /// <summary>Puts a seal's animal on a disc in the colour of that animal's grade.</summary>
    public void SetTargetType(UnitGrade unitGrade)
    {
        targetBackColorImage.SetActive(true);
        targetBackColorImage.Color = unitGrade switch
        {
            UnitGrade.Normal => MyValue.ArtifactNormal,
            UnitGrade.Elite => MyValue.ArtifactElite,
            _ => MyValue.ArtifactBoss,
        };
    }

    public void SetSelectMode(bool isActive) => uncheckObject.SetActive(isActive);

    public void SetCheck(bool isActive)
    {
        uncheckObject.SetActive(true);
        checkObject.SetActive(isActive);
    }

    /// <summary>Marks a cell that cannot be chosen. It still takes clicks, which show its details.</summary>
    public void SetGray(bool isActive) => grayObject.SetActive(isActive);

    public void Clear()
    {
        SetIcon(null);
        SetEquip(false);
        SetCursor(false);
        SetGray(false);
        SetSelectMode(false);
        targetBackColorImage.SetActive(false);
        (gradeText.Text, Cell.Color) = ("", EmptyGround);
    }
}

/// <summary>The owned artifacts in rows of five, with empty cells to spare.</summary>
public sealed class ArtifactGrid(Action<int> onClick) : SlotGrid<ArtifactSlot>(RowLength, SlotGrid.Clickable<ArtifactSlot>(onClick))
{
    private const int RowLength = 5, FewestCells = 30;

    /// <summary>The record of an owned copy; null for a key that names none.</summary>
    public static ArtifactData? DataOf(string guid) =>
        ArtifactDataTable.Instance.GetData(Profile.GetArtifact(guid)?.UniqueID ?? 0);

    public void MakeRoomFor(int copies) => Resize(Math.Max(FewestCells, (copies + RowLength - 1) / RowLength * RowLength));

    /// <summary>Shows the copies, and lets the screen add its marks to each.</summary>
    public void Fill(IReadOnlyList<string> guids, Action<ArtifactSlot, string> mark)
    {
        foreach (var slot in Slots)
        {
            slot.Clear();
            if (guids.ElementAtOrDefault(slot.SlotIndex) is not { } guid)
                continue;
            slot.Show(DataOf(guid));
            mark(slot, guid);
        }
    }
}
