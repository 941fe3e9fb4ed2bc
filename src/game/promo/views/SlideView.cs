using Quillan.Event;
using Quillan.Http;

namespace Quillan.View;

/// <summary>
/// One picture of a slide promotion. Slides are numbered from 1 at the right, so the first picture has the highest number.
/// </summary>
public sealed class SlideView : View
{
    /// <summary>The distance from one slide to the next.</summary>
    public const int TERM = 1200;

    public static readonly Vector2 VIEW_SIZE = new(1000, 1500);

    private readonly OverlayCenterXAlphaMax fading = new();
    private readonly int index;

    private SlideView(ViewLifeCycle viewLifeCycle, int index) : base(viewLifeCycle, PromotionType.SLIDE) =>
        (this.index, showScaleTweener) = (index, PopIn());

    /// <summary>How many slides the promotion has.</summary>
    public static int instanceNum => PromotionData.crossPromotionData.resourceUrl.Length;

    public static Widget Create(ViewLifeCycle viewLifeCycle, int index) => new Image
    {
        new SlideView(viewLifeCycle, index),
        Button.Bare("Open").Anchored(Anchor.Fill).With(button => button.Add(new CheckButtonEventBinder(PromotionType.SLIDE))),
    }.Named("Slide");

    /// <summary>Where the thing of this number stands in a row of one for each slide, centred on zero.</summary>
    public static float PlaceOf(int index, int spacing) => (instanceNum - 1) * spacing / 2 - (index - 1) * spacing;

    protected override void OnAttach()
    {
        base.OnAttach();
        Owner.Add(fading);
    }

    protected override void Start()
    {
        (render.Size, render.LocalPosition) = (VIEW_SIZE, new Vector2(PlaceOf(index, TERM), 0));
        var url = PromotionData.crossPromotionData.resourceUrl[instanceNum - index];
        Owner.Add(new TextureLoader()).render(url, viewLifeCycle.textureLifeCycle.onEachTextureLoad);
    }

    protected override void OnShown() => fading.startAnimation();

    protected override void OnHidden() => Owner.GetInParent<Hider>()?.hide();
}

/// <summary>The page dot of one slide; the dots pop up one after another.</summary>
public sealed class NavigationView : View
{
    public const int TERM = 82;

    private const float FirstDelay = 0.7f;
    private const float DelayStep = 0.1f;

    private NavigationView(ViewLifeCycle viewLifeCycle, int index) : base(viewLifeCycle, PromotionType.SLIDE)
    {
        showScaleTweener = PopIn();
        showScaleTweener.startDelay = showColorTweener.startDelay = (SlideView.instanceNum - index) * DelayStep + FirstDelay;
    }

    public static Widget Create(ViewLifeCycle viewLifeCycle, CenterOnChild slides, int index)
    {
        var dot = new Image(Frames.Disc, 40) { new NavigationView(viewLifeCycle, index) }.At(SlideView.PlaceOf(index, TERM), 0);
        slides.onChangeCenterContent += (centre, _) => dot.Color = centre == index ? Theme.Gold : Color.White;
        return dot;
    }
}

/// <summary>Fills its widget with one piece for each slide, when the pictures of a slide promotion begin to load.</summary>
public abstract class PerSlideGenerator(TextureLifeCycle textureLifeCycle, Func<int, Widget> create) : Component
{
    protected override void OnAttach() => textureLifeCycle.onStateChange += state =>
    {
        if (state == TextureLifeCycle.Status.LOAD && PromotionData.crossPromotionData.type == PromotionType.SLIDE)
            Owner.AddRange(Enumerable.Range(1, SlideView.instanceNum).Select(create));
    };
}

/// <summary>Makes the slides.</summary>
public sealed class SlideViewGenerator(ViewLifeCycle views)
    : PerSlideGenerator(views.textureLifeCycle, index => SlideView.Create(views, index));

/// <summary>Makes the page dots.</summary>
public sealed class NavigationGenerator(ViewLifeCycle views, CenterOnChild slides)
    : PerSlideGenerator(views.textureLifeCycle, index => NavigationView.Create(views, slides, index));
