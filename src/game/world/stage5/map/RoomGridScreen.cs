/*
 * Builds the grid map once, in the constructor, as a block of cells and a druid mark inside a
 * sideways scroll view. The indexer hands out the cells, so that others can fill and recolour
 * them. PlaceDruid stores the druid's column, and Show scrolls by whatever was stored last.
 */
namespace Thornkeep.Game;

/// <summary>The map of the dark realm's grid, as far as the player knows it. The game stands still while it is open.</summary>
public sealed class RoomGridScreen : PausingScreen
{
    /// <summary>Moves the druid's mark off a cell's icon.</summary>
    private static readonly Vector2 BesideIcon = new(50, -50);

    /// <summary>
    /// The indexer looks a cell up by IndexOf, so Cells must list the cells in that same order.
    /// </summary>
    private readonly RoomCell[] roomImageArray = [.. RoomGrid.Cells.Select(cell => new RoomCell(RoomGrid.IndexOf(cell.X, cell.Y)))];
    private readonly Image playerRectTrans = new Image("map-druid", 56).Anchored(Anchor.Center);
    private readonly ScrollView scroll = new(horizontal: true) { ShowsBar = false };
    private int column;

    public RoomGridScreen()
    {
        const float Span = RoomGrid.Side * RoomCell.Side + 60;
        var cells = RoomGrid.Cells.Select(cell => this[cell.X, cell.Y].Anchored(Anchor.Center).At(PlaceOf(cell.X, cell.Y)));
        Content = new Window("Map", onClose: Hide)
        {
            new Widget("Chart").Sized(920, Span).Anchored(Anchor.Center).Holding(
                scroll.Sized(920, Span).Holding(new Widget("Grid").Sized(Span, Span).Holding([.. cells, playerRectTrans])),
                new Widget { Frame = "map-frame" }),
        }.Sized(1020);
    }

    public RoomCell this[int x, int y] => roomImageArray[RoomGrid.IndexOf(x, y)];

    public void PlaceDruid(int x, int y)
    {
        column = x;
        // The icon is read only now, so the cell needs its Init before this call.
        playerRectTrans.At(PlaceOf(x, y) + (this[x, y].Icon is null ? Vector2.Zero : BesideIcon));
    }

    public override void Show()
    {
        SoundManager.Instance.Play(Sounds.MapOpen);
        base.Show();
        // The second term is zero for the middle column; for column 0 the sum falls below zero and
        // is clamped to 0.
        scroll.ScrollPosition = Maths.Clamp01(MathF.Ceiling(10f * column / RoomGrid.Side) / 10 + (column - RoomGrid.Side / 2) * 0.2f);
    }

    public override void Hide()
    {
        if (isShow)
        {
            SoundManager.Instance.Play(Sounds.MapClose);
            base.Hide();
        }
    }

    private static Vector2 PlaceOf(int x, int y) => new Vector2(x - RoomGrid.Side / 2, RoomGrid.Side / 2 - y) * RoomCell.Side;
}
