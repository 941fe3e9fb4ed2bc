/*
 * Drives buttons, toggles, fields and scrolling lists with a simulated pointer and keyboard, and
 * checks which handlers run and in what order. Handlers made by Note append to the shared events
 * list, which is then compared as a whole, so a stray or missing click shows up. Host.Tap finds a
 * widget by name and throws a TapException with a reason when it can't be tapped, whereas TapAt
 * just clicks a point.
 */
namespace Thornkeep.Tests;

public class PointerTests : WidgetTest
{
    private readonly List<string> events = [];

    [Fact]
    public void AClickRunsTheHookThenBoundThenAddedHandlersAndNeedsItsReleaseOnTheButton()
    {
        var button = new Button("Buy", Note("bound")).OnClick(Note("added"));
        UserInterface.Current.ButtonClicked += clicked => events.Add(clicked.Name);
        Show(button);
        // Stopped game time must not keep a paused menu's buttons from working.
        Time.Scale = 0;

        // First a press on the button released elsewhere, then a press elsewhere released on it:
        // neither is a click.
        Host.Drag(button.Position, Vector2.Zero);
        Host.Drag(Vector2.Zero, button.Position);
        Assert.Empty(events);

        Host.Tap("Buy");
        Assert.Equal(["Buy", "bound", "added"], events);
    }

    [Theory]
    [InlineData("cover", "covered by")]
    [InlineData("sibling", "covered by")]
    [InlineData("canvas", "covered by")]
    [InlineData("group", "disabled")]
    [InlineData("passes", "out of the pointer's reach")]
    [InlineData("hidden", "nothing of that name")]
    public void AGuardedButtonIgnoresClicksAndTheDriverSaysWhy(string guard, string reason)
    {
        var button = new Button("Buy", Note("bought"));
        var group = new Widget { button };
        if (guard == "canvas")
        {
            Scene.Add(new Canvas(order: 1) { Cover.Clear() });
        }

        Show(group);
        // The cover goes inside the button or after it in the group; in the "canvas" case a canvas
        // of higher order lies over both.
        if (guard is "cover" or "sibling")
        {
            (guard == "cover" ? button : group).Add(new Cover());
        }

        (group.Interactable, group.PassesPointer) = (guard != "group", guard == "passes");
        group.SetActive(guard != "hidden");

        // The raw click must do nothing, while the named tap must fail with the matching reason.
        // The empty list afterwards covers both.
        Host.TapAt(Screen.Center);
        Assert.Contains(reason, Assert.Throws<TapException>(() => Host.Tap("Buy")).Message);
        Assert.Empty(events);
    }

    [Fact]
    public void TheDriverRefusesAnUnboundButtonRatherThanTapItsNeighbour()
    {
        // Both buttons share a name. The plain "Buy" means the first, which has no handler, and
        // "[1]" picks the second, counting from 0.
        Show(new Row { new Button("Buy"), new Button("Buy", Note("second")) });
        Assert.Contains("no handler", Assert.Throws<TapException>(() => Host.Tap("Buy")).Message);
        Host.Tap("Buy[1]");
        Assert.Equal(["second"], events);
    }

    [Fact]
    public void OnlySolidWidgetsCountAsBeingUnderThePointer()
    {
        Show(Label.Literal("score").Anchored(Anchor.Top), new Window { Block(100, 100) });
        Host.MovePointerTo(new Vector2(540, 1900));
        Assert.Null(UserInterface.Current.WidgetAt(Input.PointerPosition));
        Host.MovePointerTo(Screen.Center);
        Assert.NotNull(UserInterface.Current.WidgetAt(Input.PointerPosition));
    }

    [Fact]
    public void TabsClearTheirSiblingsAndTogglesReportOnlyThePlayer()
    {
        // Selected and IsOn are set in code here and must stay silent: neither "mammals" nor
        // "music True" may appear in the events.
        Tab first = new(Icons.Mammal, Note("mammals")) { Selected = true }, second = new(Icons.Bug, Note("bugs"));
        var toggle = new Toggle("Music", on => events.Add($"music {on}")) { IsOn = true };
        Show(new Column { new Row { first, second }, toggle });
        Host.Tap(Icons.Bug);
        Host.Tap("Music");
        Assert.Equal((false, true, false), (first.Selected, second.Selected, toggle.IsOn));
        Assert.Equal(["bugs", "music False"], events);
    }

    [Fact]
    public void APointerAreaFollowsAPressBeyondItsEdge()
    {
        var area = new PointerArea().Sized(100, 100);
        area.Pressed += point => events.Add($"down {point.X}");
        area.Dragged += point => events.Add($"drag {point.X}");
        area.Released += point => events.Add($"up {point.X}");
        Show(area);
        // The area spans 490 to 590 across. Two frames of 200 each lead to 740 and 940, both
        // outside, and the release is still reported there.
        Host.Drag(Screen.Center, Screen.Center + new Vector2(400, 0), frames: 2);
        Assert.Equal(["down 540", "drag 740", "drag 940", "up 940"], events);
    }

    [Fact]
    public void AFieldTakesTypingOnlyWhileFocused()
    {
        var field = new TextField("Name") { MaxLength = 6 };
        Show(field);
        Host.Tap("TextField");
        // The first backspace finds an empty field, and the second removes the wolf whole, though
        // it takes two UTF-16 units. "<b>" stays as typed, and with 이름x the text reaches its 6
        // characters, so y and z are dropped.
        Host.Type("\b<b>🐺\b이름xyz\r");
        Assert.Equal(["<b>이름x"], Host.VisibleTexts());

        Host.TapAt(Vector2.Zero);
        Assert.False(field.HasFocus);
    }

    [Fact]
    public void DraggingAListScrollsItWithoutClickingThenCoastsAndStops()
    {
        var list = ShowList();
        // Position 1 is the top end and 0 the bottom, while Offset grows from the top.
        Assert.Equal(1, list.ScrollPosition);

        Host.Drag("ScrollView", new Vector2(0, 200), frames: 10);
        Assert.InRange(list.Offset, 200, 220);
        Assert.True(list.Velocity.Y > 500);

        // After the release the list coasts on from about 200 and must come to rest within 3
        // seconds. The press began over the buttons, yet no click may result.
        Host.RunUntil(() => list.Velocity == Vector2.Zero, 3);
        Assert.InRange(list.Offset, 350, 700);
        Assert.Empty(events);
    }

    [Fact]
    public void TheWheelAndTheBarScrollWithinTheEnds()
    {
        var list = ShowList();
        Host.MovePointerTo(list.Position);
        Input.Feed.TurnWheel(-100);
        Host.Run(1);
        Assert.Equal(0, list.ScrollPosition);

        // At the bottom end the bar's handle is low, so the drag takes hold 40 above the edge; 600
        // up is the list's full height.
        var bar = new Vector2(list.ScreenRect.Right - 10, list.ScreenRect.Bottom + 40);
        Host.Drag(bar, bar + new Vector2(0, 600));
        Assert.Equal(1, list.ScrollPosition);
    }

    [Fact]
    public void AClippedButtonIsHitOnlyOnceScrolledIntoViewAndAShortenedListScrollsBack()
    {
        var list = ShowList();
        // Button 6 lies outside the visible part, so a click at its position hits nothing. Tap
        // brings button 29 into view before it clicks.
        Host.TapAt(Host.FindWidget<Button>("6").Position);
        Host.Tap("ScrollView/29");
        Assert.Equal(["29"], events);

        // The list stands near its end here. With two children left the contents are too short to
        // scroll, so the view has to return to the top.
        foreach (var child in list.Children.Skip(2))
        {
            child.SetActive(false);
        }

        Assert.Equal(1, list.ScrollPosition);
        Assert.True(list.ScreenRect.Contains(Host.FindWidget<Button>("0").Position));
    }

    [Fact]
    public void ALoopListReusesItsCellsAndCentresAnyIndex()
    {
        var list = new LoopList(new Vector2(200), () => new Cell());
        Show(list);
        var cells = list.Cells.Cast<Cell>().ToList();

        // Fifteen cells of 200 are 3000 units, one second at this speed. Half a second in, 7.5
        // cells have passed, hence -8 or -7; after 1.1 seconds the list has arrived.
        list.ScrollToCell(-15, speed: 3000);
        Host.Run(0.5f);
        Assert.InRange(list.CenterIndex, -8, -7);
        Host.Run(0.6f);
        Assert.Equal(Screen.Center.X, cells.Single(cell => cell.Index == -15).Position.X, 0.01f);
        Assert.Equal(Screen.Center.X + 400, cells.Single(cell => cell.Index == -13).Position.X, 0.01f);
        // The same cell objects must still be in use; they have just been given new indices.
        Assert.Equal(cells, list.Cells);
    }

    [Fact]
    public void ABookTurnsPageByPageAndOnlyTheOpenSpreadCanBeTapped()
    {
        var book = new Book { Enumerable.Range(0, 3).Select(i => new Button($"{i}", Note($"{i}"))) };
        Show(book);
        Assert.Equal((true, false), (Host.CanTap("0"), Host.CanTap("2")));

        // Page 7 is past the end, so the book stops at sheet 1 after one turn of 0.2 seconds,
        // within the 0.3 that are run.
        book.FlipTo(7, secondsPerPage: 0.2f);
        Host.Run(0.3f);
        Host.TapAt(book.Position);
        Assert.Equal(1, book.CurrentSheet);
        Host.Tap("2");
        Assert.Equal(["2"], events);
    }

    /// <summary>
    /// The text is added when the returned handler runs, not when Note is called.
    /// </summary>
    private Action Note(string text) => () => events.Add(text);

    private ScrollView ShowList()
    {
        var list = new ScrollView { Enumerable.Range(0, 30).Select(i => new Button($"{i}", Note($"{i}"))) }.Sized(600, 600);
        Show(list);
        return list;
    }

    private sealed class Cell : Widget, ILoopCell
    {
        public int Index { get; private set; }

        public void ScrollCellIndex(int index) => Index = index;
    }
}
