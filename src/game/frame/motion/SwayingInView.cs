/*
 * A routine runs only while the renderer is visible, placing the object from Time.Now, so that it
 * comes back at the phase it would have reached anyway.
 */
namespace Thornkeep.Game;

/// <summary>Sways only while its renderer is in view, so that a large map costs nothing.</summary>
public abstract class SwayingInView : Swaying
{
    protected abstract Vector2 Place { set; }

    /// <summary>
    /// Subclasses set startPos before calling this, since swaying may begin here at once.
    /// </summary>
    protected override void Start()
    {
        startScale = Owner.LocalScale;
        seed = Sway.RandomPhase();
        var renderer = Owner.Require<Renderer>();
        renderer.VisibilityChanged += OnVisibilityChanged;
        OnVisibilityChanged(renderer.IsVisible);
    }

    private void OnVisibilityChanged(bool isVisible)
    {
        StopAllRoutines();
        if (isVisible)
            StartRoutine(WaveUpdate());
    }

    private IEnumerator<Wait> WaveUpdate()
    {
        while (true)
        {
            Place = DriftedAt(Time.Now);
            Breathe(Time.Now);
            yield return Wait.Frame;
        }
    }
}
