namespace Quillan.View;

/// <summary>Makes its widget wide enough for every slide.</summary>
public sealed class ContentWidth(ViewLifeCycle viewLifeCycle) : Component
{
    private const int Margin = 50;
    private const int Height = 300;

    public static float Width => SlideView.instanceNum * SlideView.TERM + Margin;

    protected override void OnAttach() => viewLifeCycle.onStateChange += state =>
    {
        if (state == ViewLifeCycle.Status.LOAD_SUCCESS && PromotionData.crossPromotionData.type == PromotionType.SLIDE)
            ((Widget)Owner).Size = new Vector2(Width, Height);
    };
}

/// <summary>Opens the slides at the first.</summary>
public sealed class SlideToFirst(CrossPromotion crossPromotion, ScrollView scrollRect) : Component
{
    protected override void OnAttach() => crossPromotion.onShow += scrollRect.ScrollToTop;
}

/// <summary>Tells which slide is in the middle, leaning the way of a drag so that a short one turns the page.</summary>
public sealed class CenterOnChild(ViewLifeCycle viewLifeCycle, ScrollView scrollRect) : Component
{
    private const float CENTER_FIX = 540;

    private int lastIndex = -1;
    private float lastOffset;

    /// <summary>Raised with the numbers of the slide now in the middle and of the one before.</summary>
    public event Action<int, int>? onChangeCenterContent;

    protected override void OnAttach()
    {
        scrollRect.Scrolled += OnScrolled;
        viewLifeCycle.onStateChange += state =>
        {
            if (state == ViewLifeCycle.Status.SHOW) CentreOn(SlideView.instanceNum);
        };
    }

    private void OnScrolled()
    {
        var scrollDir = MathF.Sign(scrollRect.Offset - lastOffset);
        lastOffset = scrollRect.Offset;
        if (!scrollRect.IsHeld) return;

        var page = Maths.RoundToInt((scrollRect.Offset + scrollDir * CENTER_FIX) / SlideView.TERM);
        CentreOn(SlideView.instanceNum - Maths.Clamp(page, 0, SlideView.instanceNum - 1));
    }

    private void CentreOn(int indexOfCenter)
    {
        if (indexOfCenter == lastIndex) return;
        onChangeCenterContent?.Invoke(indexOfCenter, lastIndex);
        lastIndex = indexOfCenter;
    }
}

/// <summary>Glides the middle slide into place once the drag is over.</summary>
public sealed class ScrollSnapper(CenterOnChild slides, ScrollView scrollRect) : Component
{
    private const float SNAP_SPEED = 15;
    private const float LAST_SNAP = 20;

    private int targetIndex;

    protected override void OnAttach() =>
        slides.onChangeCenterContent += (indexOfCenter, _) => targetIndex = SlideView.instanceNum - indexOfCenter;

    protected override void Update()
    {
        if (scrollRect.IsHeld || SlideView.instanceNum < 2) return;

        var lastPage = SlideView.instanceNum - 1f;
        var (position, target) = (scrollRect.ScrollPosition, targetIndex / lastPage);
        var isClose = MathF.Abs(target - position) * lastPage * SlideView.TERM < LAST_SNAP;
        scrollRect.ScrollPosition = isClose ? target : Maths.Lerp(position, target, Time.RealDelta * SNAP_SPEED);
    }
}

/// <summary>Once started, fades its widget out as it leaves the middle of the screen.</summary>
public sealed class OverlayCenterXAlphaMax : Component
{
    private bool isStarted;

    public float alphaMaxDistance { get; init; } = 300;

    public float alphaZeroDistance { get; init; } = 600;

    public float fixedCenterX { get; init; }

    public void startAnimation() => isStarted = true;

    protected override void Update()
    {
        if (!isStarted) return;

        var distance = MathF.Abs(Position.X - fixedCenterX - Screen.Width / 2);
        ((Widget)Owner).Alpha = Maths.InverseLerp(alphaZeroDistance, alphaMaxDistance, distance);
    }
}
