namespace Thornkeep.Game;

/// <summary>A zombie of the tower, and how many of it a unique animal has killed towards its next level.</summary>
public sealed class KillSlotInfo : Column
{
    private readonly Image icon = new(null, 96);
    private readonly Gauge gauge = new(Theme.Violet, height: 42);

    public KillSlotInfo() : base(0) => this.Growing().Holding(icon, gauge);

    /// <param name="need">Null at the top level.</param>
    public void Show(int targetID, int count, int? need)
    {
        SetActive(need != 0);
        icon.Sprite = Units[targetID].UnitThumbnail;
        gauge.Text = need is null ? $"{count} / -" : $"{count} / {need}";
        gauge.Value = need > 0 ? (float)count / need.Value : 0;
    }
}
