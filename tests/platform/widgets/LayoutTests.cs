/*
 * Checks where widgets end up: anchors, rows, grids, windows, transforms, lifting and reparenting,
 * and what a frame draws and allocates. Tests show a tree through WidgetTest and compare screen
 * rectangles given as left, bottom, width and height. The screen measures 1080 by 1920 with its
 * origin at the bottom left and y running up, so the expected numbers can be worked out by hand.
 * RecordingPainter stands in for real drawing where the quads themselves matter.
 */
namespace Thornkeep.Tests;

public class LayoutTests : WidgetTest
{
    /// <summary>
    /// Start is left and top, End is right and bottom. For the 200 by 100 block, Start gives a
    /// bottom of 1920 - 40 - 100 = 1780, End a left of 1080 - 30 - 200 = 850, and Center a left of
    /// 540 - 100 + 30 = 470.
    /// </summary>
    [Theory]
    [InlineData(Align.Start, Align.Start, 30, 1780)]
    [InlineData(Align.End, Align.End, 850, 40)]
    [InlineData(Align.Center, Align.Center, 470, 950)]
    public void AnchorOffsetsRunInwardsFromEdgesAndRightAndUpFromTheMiddle(Align x, Align y, float left, float bottom)
    {
        var block = Block(200, 100).Anchored(new Anchor(x, y), 30, 40);
        Show(block);
        AssertRect(new Rect(left, bottom, 200, 100), block);
    }

    [Fact]
    public void ARowSharesWhatIsLeftAndSkipsInactiveChildren()
    {
        Widget rigid = Block(200, 50), hidden = Block(300, 50), one = new Widget().Growing(), three = new Widget().Growing(3);
        Show(new Row(spacing: 40) { rigid, hidden.Hidden(), one, three });
        // The rigid block and two gaps leave 1080 - 200 - 80 = 800, shared 1 to 3 as 200 and 600.
        // The hidden child takes neither room nor a gap.
        AssertRect(new Rect(240, 935, 200, 50), one);
        AssertRect(new Rect(480, 935, 600, 50), three);

        hidden.SetActive(true);
        // Now 1080 - 200 - 300 - 3 * 40 = 460 is left, and a quarter of it is 115.
        AssertRect(new Rect(580, 935, 115, 50), one);
    }

    [Fact]
    public void AGridFillsRowsFromTheTopLeftAndShrinksSlotsToItsCells()
    {
        var slots = Enumerable.Range(0, 5).Select(_ => new Slot()).ToArray();
        // A cell is (320 - 2 * 10) / 3 = 100 wide. Slot 4 is the second in the second row, so its
        // bottom is 1920 - 100 - 10 - 100 = 1710.
        Show(new Grid(columns: 3, spacing: 10) { slots }.Sized(320).Anchored(Anchor.TopLeft));
        AssertRect(new Rect(220, 1820, 100, 100), slots[2]);
        AssertRect(new Rect(110, 1710, 100, 100), slots[4]);
    }

    [Fact]
    public void AWindowFollowsItsTextAndTakesAnExcessOutOfItsList()
    {
        var (label, list, button) = (Label.Literal("short"), new ScrollView(), new Button("OK"));
        var window = new Window("Title") { label, list, button };
        Show(window);
        var before = window.Size.Y;

        label.Text = string.Join('\n', Enumerable.Repeat("line", 4));
        Assert.InRange(window.Size.Y - before, 120, 160);

        // So much text would push the window past the screen, so the list has to give up height,
        // though not below 100, and the button must stay inside.
        label.Text = string.Join('\n', Enumerable.Repeat("line", 25));
        Assert.InRange(window.Size.Y, 1700, Screen.Height);
        Assert.InRange(list.Size.Y, 100, 400);
        Assert.True(window.ScreenRect.Contains(button.ScreenRect.Min));
    }

    [Fact]
    public void TransformsActOnTopOfTheLayoutAndPositionsAreScreenPoints()
    {
        var (block, pointer) = (Block(200, 100).Anchored(Anchor.BottomLeft), Block(10, 10).Anchored(Anchor.TopRight));
        // The object's own position and scale must not matter, since a canvas is laid out on the
        // screen.
        Scene.Add(new SceneObject { new Canvas { block, pointer } }.At(55, -7).Scaled(3));
        (block.LocalPosition, block.LocalScale) = (new Vector2(100, 0), new Vector2(0.5f));
        // The block's centre moves from (100, 50) to (200, 50), and halving about that centre
        // gives 100 by 50 with its corner at (150, 25).
        AssertRect(new Rect(150, 25, 100, 50), block);

        pointer.Position = block.Position;
        AssertRect(new Rect(195, 45, 10, 10), pointer);
    }

    [Fact]
    public void ALiftedButtonKeepsItsPlaceWorksAboveTheDimmingAndGoesBack()
    {
        var clicks = 0;
        // Yes counts up and No counts down, so a final 1 means that the tap reached Yes alone.
        Button yes = new("Yes", () => clicks++), no = new("No", () => clicks--);
        var (row, overlay) = (new Row { no, yes, Block(50, 50) }, new Widget());
        Show(new Window("Ask") { row }.Anchored(Anchor.Bottom), Cover.Dim(), overlay);
        var (yesPlace, noPlace) = (yes.ScreenRect, no.ScreenRect);

        yes.LiftInto(overlay);
        // The path still names the window, although the button now sits in the overlay above the
        // dimming. No must not close the gap in the row.
        Host.Tap("Ask/Yes");
        AssertRect(yesPlace, yes);
        AssertRect(noPlace, no);
        Assert.False(Host.CanTap("No"));

        yes.PutBack();
        Host.Step();
        Assert.Equal((1, row, 1, 3), (clicks, yes.Parent, yes.SiblingIndex, row.Children.Count));
        AssertRect(yesPlace, yes);
    }

    [Fact]
    public void AReparentedWidgetStaysPutAndReturnsToItsLayout()
    {
        Widget moved = Block(100, 100), row = new Row { moved, Block(300, 100) }, elsewhere = new();
        Show(row.Anchored(Anchor.Top), elsewhere);
        var place = moved.ScreenRect;

        moved.SetParent(elsewhere);
        AssertRect(place, moved);

        moved.SetParent(row);
        // The place was measured with the widget ahead of the wider block, so it must be first
        // again to return there.
        moved.SiblingIndex = 0;
        AssertRect(place, moved);
    }

    [Fact]
    public void AViewTakesItsContentsRoomInAListAndMakesACanvasOnAPlainObject()
    {
        Tile first = new(), second = new(), alone = new();
        Show(new Row(spacing: 0) { first, second }.Anchored(Anchor.TopLeft));
        // This view gets no canvas from the test, so it must make its own to be seen and tapped.
        Scene.Add(new SceneObject("Manager") { alone });
        AssertRect(new Rect(100, 1820, 100, 100), second.Content);

        first.Owner.SetActive(false);
        AssertRect(new Rect(0, 1820, 100, 100), second.Content);

        Host.Tap("Manager/Slot");
        Assert.Equal((1, 0), (alone.Clicks, second.Clicks));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var list = new ScrollGrid(4) { Enumerable.Range(0, 60).Select(_ => new Slot(() => { }) { Picture = Icons.Egg, Count = "3" }) };
        var (gauge, amount) = (new Gauge(), new Amount(Icons.Gold));
        Show(new Window("Title", () => { }) { list, gauge, amount, new Label("<color=red>Some</color> words"), new NoticeDot() });
        Host.MovePointerTo(list.Position);
        var painter = new RecordingPainter();
        void Frame()
        {
            gauge.Set(3, 4);
            amount.Value = 1200;
            Host.Step();
            painter.Quads.Clear();
            RenderList.Current.Draw(painter);
        }

        // Two frames go first to get one-time allocations done, such as the growth of the Quads
        // list, whose capacity Clear keeps. The third is measured.
        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Four columns make 16 to 20 eggs four or five rows: the rest of the 60 slots are out of
        // view and not drawn.
        Assert.InRange(painter.Quads.Count(quad => quad.Name == Icons.Egg), 16, 20);
    }

    /// <summary>
    /// Targets are relative to the centre of the 100 by 100 image. A quarter from the left spans
    /// -50 to -25, with its middle at -37.5. The radial fill runs clockwise from the top: a
    /// quadrant of 2500 centred at (25, 25) and a triangle of 1250 centred at (33.3, -16.7) average
    /// to (27.8, 11.1).
    /// </summary>
    [Theory]
    [InlineData(ImageFill.Horizontal, 0.25f, -37.5f, 0)]
    [InlineData(ImageFill.Vertical, 0.5f, 0, -25)]
    [InlineData(ImageFill.Radial, 0.375f, 27.8f, 11.1f)]
    public void AFilledImageShowsItsShareOnTheRightSide(ImageFill fill, float amount, float x, float y)
    {
        Show(new Image(Icons.Gold, 100) { Fill = fill, FillAmount = amount });
        var painter = new RecordingPainter();
        RenderList.Current.Draw(painter);

        var area = painter.Quads.Sum(quad => quad.Target.Width * quad.Target.Height);
        var centroid = painter.Quads.Aggregate(Vector2.Zero, (sum, q) => sum + q.Target.Center * q.Target.Width * q.Target.Height) / area;
        Assert.Equal(amount, area / 10_000, 0.005f);
        Assert.True(Vector2.Distance(new Vector2(x, y), centroid) < 0.5f, $"The centroid is at {centroid}.");
    }

    private sealed class Tile : View
    {
        public Tile() => Content = new Slot(null, 100, () => Clicks++);

        public int Clicks { get; private set; }
    }

    /// <summary>
    /// Keeps targets as passed, without matrix or clip, and ignores triangles, so an image has to
    /// arrive as quads to be counted.
    /// </summary>
    private sealed class RecordingPainter : Painter
    {
        public List<(string Name, Rect Target)> Quads { get; } = [];

        public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density) =>
            Quads.Add((sprite.Name, target));

        public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false) { }

        public override void PushClip(Rect screenArea) { }

        public override void PopClip() { }
    }
}
