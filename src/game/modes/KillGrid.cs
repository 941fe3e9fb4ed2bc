namespace Thornkeep.Game;

/// <summary>One kind of unit on a result screen, and how many of it fell.</summary>
public sealed class InfiniteResultSlot() : Slot(null, 148)
{
    public void SetIcon(Sprite icon) => Icon.Sprite = icon;

    public void SetAlpha(float alpha) => Alpha = alpha;

    public void SetCountText(string text) => Count = text;
}

/// <summary>The kills of a run, whose cells are stamped on one after another and count up. It plays while the game is paused.</summary>
public sealed class KillGrid : Column
{
    private const int CellsInRow = 5;
    private const float RowHeight = 164, FrameHeight = 24, MostRows = 3;
    private const float Stagger = 0.1f, StampTime = 0.3f, CountTime = 0.2f;

    private readonly ScrollGrid grid = new(CellsInRow);
    private readonly List<(InfiniteResultSlot Cell, int Kills)> slotList = [];

    public KillGrid() : base(6) => AddRange([new Label("Defeated", TextStyle.Small), grid]);

    /// <summary>Makes the cells, unseen as yet.</summary>
    public void Fill(IReadOnlyDictionary<int, int> kills)
    {
        foreach (var (id, count) in kills)
        {
            var cell = new InfiniteResultSlot();
            cell.SetIcon(Units[id].UnitThumbnail);
            cell.SetCountText("0");
            cell.SetAlpha(0);
            grid.Add(cell);
            slotList.Add((cell, count));
        }
        grid.Height = FrameHeight + RowHeight * MathF.Min(MathF.Ceiling((float)kills.Count / CellsInRow), MostRows);
        SetActive(kills.Count > 0);
    }

    public void Play()
    {
        foreach (var (index, (cell, kills)) in slotList.Index())
        {
            MyHelper.Instance.WaitUnTimeScaleCallEvent(StampTime, () => CountUp(cell, kills), progress =>
            {
                cell.LocalScale = new(Maths.Lerp(2, 1, Curves.Smooth.Evaluate(progress)));
                cell.SetAlpha(Maths.Clamp01(progress));
            }, index * Stagger);
        }
    }

    private static void CountUp(InfiniteResultSlot cell, int kills) => MyHelper.Instance.WaitUnTimeScaleCallEvent(
        CountTime, null, progress => cell.SetCountText($"x {(int)Maths.Lerp(0, kills, Curves.Smooth.Evaluate(progress))}"));
}
