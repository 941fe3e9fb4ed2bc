/*
 * Gives widget tests a headless host of their own, with helpers that make a centred block, show
 * widgets on a canvas and compare screen rectangles; disposing the test disposes the host.
 */
namespace Thornkeep.Tests;

/// <summary>A bare app to put widgets on.</summary>
public abstract class WidgetTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Widget Block(float width, float height) => new() { Width = width, Height = height, Anchor = Anchor.Center };

    protected static void AssertRect(Rect expected, Widget widget)
    {
        var actual = widget.ScreenRect;
        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) < 0.1f && Vector2.Distance(expected.Size, actual.Size) < 0.1f,
            $"Expected {Describe(expected)} but found {Describe(actual)}.");
    }

    protected Canvas Show(params Widget[] widgets)
    {
        var canvas = new Canvas().Holding(widgets);
        Scene.Add(canvas);
        // The new canvas gets a frame here, before a test reads any ScreenRect.
        Host.Step();
        return canvas;
    }

    private static string Describe(Rect rect) => $"{rect.Size} at {rect.Min}";
}
