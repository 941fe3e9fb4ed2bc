/*
 * Mirrors the states of a CrossPromotion in a set of its own, so that views can follow loading,
 * showing and hiding by subscribing to this object alone.
 */
namespace Quillan.View;

/// <summary>The promotion's state as its views follow it.</summary>
public sealed class ViewLifeCycle(CrossPromotion crossPromotion) : LifeCycle<ViewLifeCycle.Status>
{
    public enum Status { INIT, LOAD_SUCCESS, LOAD_FAIL, SHOW, HIDE }

    /// <summary>What a view needs to fetch its picture.</summary>
    public TextureLifeCycle textureLifeCycle => crossPromotion.textureLifeCycle;

    protected override void OnCreate() => crossPromotion.onStateChange += Relay;

    protected override void Start() => state = Status.INIT;

    private void Relay(CrossPromotion.Status promotionState)
    {
        // There is no default case, so any other promotion state leaves the current one as it was.
        switch (promotionState)
        {
            case CrossPromotion.Status.LOAD_SUCCESS: state = Status.LOAD_SUCCESS; break;
            case CrossPromotion.Status.LOAD_FAIL: state = Status.LOAD_FAIL; break;
            case CrossPromotion.Status.SHOW: state = Status.SHOW; break;
            case CrossPromotion.Status.HIDE: state = Status.HIDE; break;
        }
    }
}
