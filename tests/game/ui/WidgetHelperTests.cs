/*
 * Tests three small widget helpers on a bare host: a button that tints its children, a swell
 * effect and a carousel. Each test shows its widgets, moves the host forward by taps, runs or
 * single steps, and reads the tint, scale or index that results.
 */
namespace Thornkeep.Tests;

public class WidgetHelperTests : WidgetTest
{
    private static readonly Color Chosen = new(1, 0.5f, 0);

    [Fact]
    public void AChildTintedButtonStaysInItsSelectedColourUntilAnotherIsPressed()
    {
        var pick = new ChildImageButton(() => { }) { Name = "Pick", SelectedColor = Chosen, Size = new Vector2(200) };
        pick.Add(new Image(Icons.Gold, 100));
        Show(new Row { pick, new Button("Other", () => { }) });

        Host.Tap("Pick");
        Host.Run(0.5f);
        Assert.Equal(Chosen, pick.Tint);

        Host.Tap("Other");
        Host.Run(0.5f);
        Assert.Equal(Color.White, pick.Tint);
    }

    [Fact]
    public void ASwellRunsOnRealTimeStartsOverWhenShownAgainAndCallsBackOnce()
    {
        var stage = new Widget { Size = new Vector2(100) };
        Show(stage);
        var (effect, calls) = (stage.Add(new UIButtonEffect { isPlaySound = false }), 0);
        Time.Scale = 0;

        effect.Show(() => calls++);
        Host.Run(0.2f);
        // Starts over halfway without a callback of its own. The first callback must survive this,
        // yet wait for the new run to end, which is why the count is still 0 at 0.4 seconds.
        effect.Show();
        Host.Run(0.2f);
        Assert.True(calls == 0 && stage.Alpha < 1 && stage.LocalScale.X > 1);

        Host.Run(0.2f);
        Assert.Equal((1, 1f, Vector2.One), (calls, stage.Alpha, stage.LocalScale));
        // A callback that has been used must not be called by a later show.
        effect.Show();
        Host.Run(0.4f);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Five pages lie 0.25 apart, so 0.375 is halfway between pages 1 and 2 and goes to page 2,
    /// while 0.37 still belongs to page 1.
    /// </summary>
    [Theory]
    [InlineData(0.37f, 1)]
    [InlineData(0.375f, 2)]
    [InlineData(0.5f, 2)]
    public void ACarouselPicksThePageNearestTheMiddleAndEnlargesIt(float along, int page)
    {
        var pages = Enumerable.Range(0, 5).Select(_ => new Widget { Size = new Vector2(300, 200) }).ToList();
        var scroll = new ScrollView(horizontal: true) { Size = new Vector2(400, 300) }.Holding([.. pages]);
        var carousel = scroll.Add(new MySpringScroll(scroll, pages));
        Show(scroll);
        Time.Scale = 0;

        scroll.ScrollPosition = along;
        Host.Step();
        Assert.Equal(page, carousel.currentIndex);
        if (along == 0.5f)
            Assert.Equal([1, 1, 2, 1, 1], pages.Select(shown => shown.LocalScale.X));
    }
}
