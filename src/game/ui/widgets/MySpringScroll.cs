namespace Thornkeep.Game;

/// <summary>A carousel of two or more pages, which snaps to the nearest and enlarges it.</summary>
public class MySpringScroll(ScrollView scroll, IReadOnlyList<Widget> pages) : MyScroll(scroll, pages)
{
    private const float FastestSnappingSpeed = 1000;

    private int oldIndex = -1;
    private bool isButtonClick;
    private Action? currentCursorEvent;

    /// <summary>The scale of the page in the middle.</summary>
    public float maxSize { get; init; } = 2;

    /// <summary>How hard it snaps.</summary>
    public float power { get; init; } = 10;

    public int currentIndex { get; private set; }

    /// <summary>How far along the pages the view is, from 0 to 1.</summary>
    private float Along
    {
        get => Scroll.IsHorizontal ? Scroll.ScrollPosition : 1 - Scroll.ScrollPosition;
        set => Scroll.ScrollPosition = Scroll.IsHorizontal ? value : 1 - value;
    }

    public void SetCursorEvent(Action? _currentCursorEvent) => currentCursorEvent = _currentCursorEvent;

    /// <summary>The player has taken over from the page buttons.</summary>
    public void OnValueChanged() => isButtonClick = false;

    public void Left() => Turn(-1);

    public void Right() => Turn(1);

    protected override void Start()
    {
        base.Start();
        Scroll.ScrollToTop();
    }

    protected override void Update()
    {
        var last = Pages.Count - 1;
        if (last < 1)
            return;

        var place = Along * last;
        if (!isButtonClick)
            currentIndex = Maths.Clamp((int)MathF.Floor(place + 0.5f), 0, last);
        if ((isButtonClick || !Input.PointerHeld) && Scroll.Velocity.Length() <= FastestSnappingSpeed)
            Along = Maths.Lerp(place, currentIndex, Time.Delta * power) / last;

        for (var index = 0; index <= last; index++)
            Pages[index].LocalScale = startScales[index] * Maths.Lerp(maxSize, 1, MathF.Abs(index - place));

        if (currentIndex == oldIndex)
            return;

        oldIndex = currentIndex;
        currentCursorEvent?.Invoke();
    }

    private void Turn(int pagesOn) => (currentIndex, isButtonClick) = (Maths.Clamp(currentIndex + pagesOn, 0, Pages.Count - 1), true);
}
