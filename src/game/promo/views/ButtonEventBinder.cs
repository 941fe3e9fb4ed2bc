namespace Quillan.Event;

/// <summary>Ties its button to an operation of the promotion's window.</summary>
public abstract class ButtonEventBinder : Component
{
    protected static CrossPromotionUIEventHandler? Handler => CrossPromotion.instance?.Get<CrossPromotionUIEventHandler>();

    protected override void Start() => ((Button)Owner).Clicked += onFindMethod();

    protected abstract Action? onFindMethod();
}

/// <summary>Makes its button open the promoted game's store page.</summary>
public sealed class CheckButtonEventBinder(PromotionType type) : ButtonEventBinder
{
    protected override Action? onFindMethod() => (type, Handler) switch
    {
        (PromotionType.IMAGE, { } handler) => handler.onImageTypeClick,
        (PromotionType.SLIDE, { } handler) => handler.onSlideTypeClick,
        _ => null,
    };
}

/// <summary>Makes its button close the promotion.</summary>
public sealed class XButtonEventBinder : ButtonEventBinder
{
    protected override Action? onFindMethod() => Handler is { } handler ? handler.onHide : null;
}
