namespace Thornkeep.Game;

/// <summary>Sways only while its renderer is in view, so that a large map costs nothing.</summary>
public abstract class SwayingInView : Swaying
{
    protected abstract Vector2 Place { set; }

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

/// <summary>Bobs something that floats on water.</summary>
public class WaterAnim : SwayingInView
{
    protected override Vector2 Place { set => Position = value; }

    protected override void Start()
    {
        startPos = Position;
        base.Start();
    }
}

/// <summary>Drifts a tile. One that breathes is also nudged sideways, so that its neighbours do not line up with it.</summary>
public class TilingSprite : SwayingInView
{
    protected override Vector2 Place { set => Owner.LocalPosition = value; }

    protected override void Start()
    {
        Place = startPos = isScale ? Position + new Vector2(Rng.Range(-1f, 1f), 0) : Owner.LocalPosition;
        base.Start();
    }
}

/// <summary>A star that circles over a dazed animal.</summary>
public class StunObject : Swaying
{
    private float time;

    public StunObject() => isScale = true;

    /// <summary>Sets the stars of one mark apart.</summary>
    public float startTime { get; set; }

    protected override void Start() => (startPos, startScale) = (Owner.LocalPosition, Owner.LocalScale);

    protected override void Update()
    {
        time += Time.Delta;
        Owner.LocalPosition = DriftedAt(time + startTime);
        Breathe(time + startTime);
    }
}
