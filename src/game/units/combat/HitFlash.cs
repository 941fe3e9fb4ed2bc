/*
 * Runs two separate timers on one renderer, one for its colour and one for its flash. Blink and
 * Highlight start a timer and enable the component; Update runs both down and disables it once
 * both are spent. OnDisable ends whatever is still running.
 */
namespace Thornkeep.Game;

/// <summary>Shows a hit on a figure: a blink of the hit colour for any blow, and a white flash for the druid's.</summary>
public sealed class HitFlash : Component
{
    private const float BlinkSeconds = 0.5f;
    private const float HighlightSeconds = 0.2f;

    private readonly Renderer renderer;
    private Color restColor = Color.White;
    private float blinkLeft, highlightLeft;

    public HitFlash(Renderer renderer)
    {
        this.renderer = renderer;
        Enabled = false;
    }

    public void Blink(Color backTo)
    {
        restColor = backTo;
        blinkLeft = BlinkSeconds;
        renderer.Color = MyValue.HitColor;
        Enabled = true;
    }

    public void Highlight()
    {
        highlightLeft = HighlightSeconds;
        renderer.Flash = Color.White;
        Enabled = true;
    }

    /// <summary>Switches the white flash off.</summary>
    public void Damage_Effect() => (renderer.Flash, highlightLeft) = (Color.Clear, 0);

    public void EndBlink()
    {
        // With no blink running the colour is left alone, since restColor may be out of date by
        // then.
        if (blinkLeft > 0)
            renderer.Color = restColor;
        blinkLeft = 0;
    }

    protected override void OnDisable()
    {
        EndBlink();
        Damage_Effect();
    }

    protected override void Update()
    {
        if (blinkLeft > 0)
        {
            blinkLeft -= Time.Delta;
            // The tint fades evenly: with 0.25 of the 0.5 seconds left, the colour is halfway back
            // to restColor.
            renderer.Color = Color.Lerp(restColor, MyValue.HitColor, blinkLeft / BlinkSeconds);
        }
        highlightLeft = MathF.Max(0, highlightLeft - Time.Delta);
        renderer.Flash = Color.White.WithAlpha(highlightLeft / HighlightSeconds);
        Enabled = blinkLeft > 0 || highlightLeft > 0;
    }
}
