/*
 * Assembles the promotion framework into one tree of scene objects, which Create returns to its
 * caller. Create makes the CrossPromotion first, since the session, the views and both windows are
 * wired to that same instance. WindowOf gives the image and slide windows a common frame of
 * background, title and two buttons, while Poster and Slides supply the body.
 */
using Quillan.Event;
using Quillan.View;
using Thornkeep.Game;

namespace Quillan;

/// <summary>Builds the framework's objects and windows.</summary>
public static class PromotionLayer
{
    /// <summary>
    /// Shared by the promotion and privacy canvases, and kept relative to the tutorial's order so
    /// that it moves with it.
    /// </summary>
    private const int Order = UiOrder.Tutorial + 5;

    public static SceneObject Create()
    {
        var promotion = new CrossPromotion();
        var session = new SessionLifeCycle(promotion);
        var views = new ViewLifeCycle(promotion);
        var windows = new Canvas("Promotion", Order)
        {
            new Widget
            {
                new CanvasScaler(),
                WindowOf(PromotionType.IMAGE, promotion, session, views, Poster(views)),
                WindowOf(PromotionType.SLIDE, promotion, session, views, Slides(promotion, views)),
            },
        }.Hidden();
        // Has to come after the windows, which the popup takes as an argument, and before the tree
        // below, which reads the property to place the popup in its own canvas.
        promotion.privacyPopup = new PrivacyPopup(thirdParties: windows);

        return new SceneObject(nameof(CrossPromotion))
        {
            promotion,
            new CrossPromotionUIEventHandler(promotion),
            new TargetFrameControl(promotion),
            new TrackingEventBridge(),
            new SceneObject(nameof(SessionLifeCycle)) { session },
            new SceneObject(nameof(ViewLifeCycle)) { views },
            windows,
            new Canvas("Privacy", Order) { promotion.privacyPopup },
        };
    }

    private static Widget WindowOf(PromotionType type, CrossPromotion promotion, SessionLifeCycle session, ViewLifeCycle views, Widget body)
    {
        var window = new Widget(type == PromotionType.IMAGE ? "TypeImage" : "TypeSlide")
        {
            new Hider(type, promotion, session),
            new Widget("Background")
            {
                new BackgroundView(views, type),
                Cover.Dim(),
                new Label("Advertisement", TextStyle.Title).Anchored(Anchor.Center, 0, 860).Sized(800),
            },
            body,
            Choice(new Button("Close") { Tone = Tone.Refuse }, new XButtonEventBinder(), side: -1),
            Choice(new Button("Have a look") { Tone = Tone.Confirm }, new CheckButtonEventBinder(type), side: 1),
        };
        // Registers at each show rather than once here, handing over promotion.hide as the action
        // for the back button.
        promotion.onShow += () => BackButtonManager.Instance.AddBackButtonUI(window, promotion.hide);
        return window;

        // The side mirrors a button about the centre: -1 puts Close at x -260 in the vertical
        // layout and 1 puts the other at 260. They are 520 apart and 460 wide, which leaves a gap
        // of 60.
        Button Choice(Button button, ButtonEventBinder binder, int side)
        {
            var size = new Vector2(460, 140);
            button.Add(binder);
            button.Add(new ButtonView(views, type)
            {
                verticalInitPos = new Vector2(side * 260, -930),
                verticalInitSize = size,
                horizontalInitPos = new Vector2(side * 760, -480),
                horizontalInitSize = size,
            });
            return button.Anchored(Anchor.Center);
        }
    }

    private static Image Poster(ViewLifeCycle views) => new Image
    {
        new ImageView(views) { verticalInitSize = SlideView.VIEW_SIZE, horizontalInitSize = new Vector2(1500, 1000) },
        Button.Bare("Open").Anchored(Anchor.Fill).With(button => button.Add(new CheckButtonEventBinder(PromotionType.IMAGE))),
    }.Named("Poster");

    private static Widget Slides(CrossPromotion promotion, ViewLifeCycle views)
    {
        var scroll = new ScrollView(horizontal: true) { Frame = null, ShowsBar = false, Padding = 0, Height = SlideView.VIEW_SIZE.Y };
        scroll.Add(new Widget("Content") { new ContentWidth(views), new SlideViewGenerator(views) }.Anchored(Anchor.Center));
        // Made ahead of the tree because the snapper and the dots must follow this same instance.
        var centre = new CenterOnChild(views, scroll);
        return new Widget("Slides")
        {
            new BackgroundView(views, PromotionType.SLIDE),
            centre,
            new ScrollSnapper(centre, scroll),
            new SlideToFirst(promotion, scroll),
            scroll,
            new Widget("Dots") { new NavigationGenerator(views, centre) }.Anchored(Anchor.Center, 0, -800),
        };
    }
}
