/*
 * Covers its parent with a white box that Play fades in to 70% opacity and out again, then hides,
 * in about 0.8 seconds.
 */
namespace Thornkeep.Game;

/// <summary>Whitens its parent for a moment, as something is revealed.</summary>
public sealed class WhiteFlash : Box
{
    private const string Timer = "screen";
    private const float RiseTime = 0.3f, FallTime = 0.5f;
    private static readonly Color Peak = Color.White.WithAlpha(0.7f), Gone = Color.White.WithAlpha(0);

    public WhiteFlash() : base(Gone) => this.Floated(Anchor.Fill).Hidden();

    public void Play()
    {
        SetActive(true);
        FadeTo(Peak, RiseTime, () => FadeTo(Gone, FallTime, () => SetActive(false)));
    }

    private void FadeTo(Color end, float time, Action then)
    {
        // Taken once as the fade begins, since the callback below keeps overwriting Color.
        var start = Color;
        MyHelper.Instance.WaitUnTimeScaleCallEvent(
            this, Timer, time, then, progress => Color = Color.Lerp(start, end, Curves.Smooth.Evaluate(progress)));
    }
}
