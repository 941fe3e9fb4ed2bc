namespace Quillan;

/// <summary>Holds the frame rate up for the promotion's animations, and gives the game its own back afterwards.</summary>
public sealed class TargetFrameControl(CrossPromotion crossPromotion) : Component
{
    private const float ReturnDelay = 2;

    private int gameTargetFrame;

    protected override void OnCreate() => crossPromotion.onStateChange += state =>
    {
        if (state == CrossPromotion.Status.HIDE) After(ReturnDelay, returnFrameRate);
    };

    protected override void Start()
    {
        gameTargetFrame = App.Current.TargetFrameRate;
        App.Current.TargetFrameRate = Config.VALUE_TARGET_FRAME_RATE;
    }

    private void returnFrameRate() => App.Current.TargetFrameRate = gameTargetFrame;
}
