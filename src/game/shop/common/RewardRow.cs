namespace Thornkeep.Game;

/// <summary>The contents of a bundle, as a row of pictures with their amounts.</summary>
public sealed class RewardRow : Row
{
    private readonly float slotSize;
    private RewardBundle? shown;

    public RewardRow(RewardBundle? contents = null, float slotSize = 112) : base(8)
    {
        this.slotSize = slotSize;
        Show(contents ?? RewardBundle.Nothing);
    }

    public void Show(RewardBundle contents)
    {
        if (contents == shown)
            return;

        shown = contents;
        foreach (var old in Children.ToArray())
        {
            old.SetActive(false);
            old.Destroy();
        }

        foreach (var (picture, amount) in contents.Items)
            Add(amount > 0 ? new Slot(picture, slotSize) { Count(amount) } : new Slot(picture, slotSize) { Color = Theme.Gold });
    }

    // Centred, unlike the slot's own count, and within the same edge of the frame: these run to seven figures, and shrink.
    private Label Count(int amount) => Label.Literal($"x{amount}", slotSize > 140 ? TextStyle.Number : TextStyle.SmallNumber)
        .Floated(Anchor.FillBottom, 12, 4);
}
