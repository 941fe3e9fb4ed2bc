namespace Thornkeep.Game;

/// <summary>Knows the pages of a scroll view and the scale at which each rests.</summary>
public class MyScroll(ScrollView scroll, IReadOnlyList<Widget> pages) : Component
{
    protected ScrollView Scroll => scroll;

    protected IReadOnlyList<Widget> Pages => pages;

    protected Vector2[] startScales { get; private set; } = [];

    protected override void Start() => startScales = [.. pages.Select(page => page.LocalScale)];
}
