namespace Quillan.View;

/// <summary>Switches off the window of one type of promotion once it is clear that it will not be shown.</summary>
public sealed class Hider(PromotionType type, CrossPromotion crossPromotion, SessionLifeCycle session) : Component
{
    public void hide() => Owner.SetActive(false);

    protected override void OnAttach()
    {
        session.onStateChange += state =>
        {
            var isOtherType = state == SessionLifeCycle.Status.ACCESS_SUCCESS && PromotionData.crossPromotionData.type != type;
            if (isOtherType || state is SessionLifeCycle.Status.UUID_FAIL or SessionLifeCycle.Status.ACCESS_FAIL) hide();
        };
        crossPromotion.onStateChange += state =>
        {
            if (state == CrossPromotion.Status.LOAD_FAIL) hide();
        };
    }
}

/// <summary>Gives its widget the framework's own units, 1242 across the screen's short side.</summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 Portrait = new(1242, 2208);

    protected override void OnCreate()
    {
        var widget = (Widget)Owner;
        var resolution = Util.getScreenOrientation() == ScreenOrientation.VERTICAL ? Portrait : new Vector2(Portrait.Y, Portrait.X);
        (widget.Anchor, widget.Size, widget.LocalScale) = (Anchor.Center, resolution, new Vector2(Screen.Width / resolution.X));
    }
}
