using Quillan.Http;

namespace Quillan.View;

/// <summary>The one picture of an image promotion.</summary>
public sealed class ImageView : ResponsiveView
{
    public ImageView(ViewLifeCycle viewLifeCycle) : base(viewLifeCycle, PromotionType.IMAGE) => showScaleTweener = PopIn();

    protected override void OnAttach()
    {
        base.OnAttach();
        var loader = Owner.Add(new TextureLoader());
        var pictures = viewLifeCycle.textureLifeCycle;
        pictures.onStateChange += state =>
        {
            if (state == TextureLifeCycle.Status.LOAD && PromotionData.crossPromotionData is { type: PromotionType.IMAGE } promotion)
                loader.render(promotion.resourceUrl[0], pictures.onEachTextureLoad);
        };
    }

    protected override void OnHidden() => Owner.GetInParent<Hider>()?.hide();
}
