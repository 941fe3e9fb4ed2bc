namespace Thornkeep.Game;

/// <summary>One species in a list: its picture, name and grade, which each kind of list lays out in its own way.</summary>
public abstract class BookSlot : View
{
    private Action<int>? clickEvent;

    protected BookSlot() => Cell = new Slot(OnClickSlot);

    public int SlotIndex { get; private set; }

    /// <summary>The framed picture, which takes the click.</summary>
    protected Slot Cell { get; }

    protected Label nameText { get; } = new(style: TextStyle.Small) { Color = Theme.Ink, Wraps = false };

    protected Label gradeText { get; } = new(style: TextStyle.SmallNumber) { FontSize = 28, Wraps = false };

    /// <summary>Writes a grade's name, in its colour, on a label. A unit without a grade leaves the text as it is.</summary>
    public static void WriteGrade(Label label, UnitGrade unitGrade)
    {
        (label.Key, var color) = unitGrade switch
        {
            UnitGrade.Normal => ("Normal", MyValue.NormalColor),
            UnitGrade.Elite => ("Elite", MyValue.EliteColor),
            UnitGrade.MidBoss => ("MidBoss", MyValue.MidBossColor),
            UnitGrade.Boss => ("Boss", MyValue.BossColor),
            UnitGrade.Unique => ("Unique", MyValue.UniqueColor),
            _ => (label.Key, Color.White),
        };

        // The palette's colours are too dark to be read inside an ink outline.
        label.Color = Color.Lerp(color, Color.White, 0.4f);
    }

    public void Init(int slotIndex, Action<int>? clickEvent) => (SlotIndex, this.clickEvent) = (slotIndex, clickEvent);

    public void SetIcon(Sprite? sprite) => Cell.Icon.Sprite = sprite;

    /// <summary>Darkens the picture of a species that has not been tamed.</summary>
    public void SetBlack(bool isActive) => Cell.Icon.Color = isActive ? MyValue.GrayColor : Color.White;

    /// <summary>Takes a key of the text table.</summary>
    public void SetName(string text) => nameText.Key = text;

    public void SetGrade(UnitGrade unitGrade) => WriteGrade(gradeText, unitGrade);

    public void SetCursor(bool isActive) => Cell.Selected = isActive;

    public void OnClickSlot() => clickEvent?.Invoke(SlotIndex);
}
