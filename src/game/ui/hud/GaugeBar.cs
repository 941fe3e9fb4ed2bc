namespace Thornkeep.Game;

/// <summary>A bar that can be set at once or glide to its value, also while the game is paused.</summary>
public class GaugeBar : Gauge
{
    private const float GlideTime = 0.3f;

    private Routine? glide;

    public GaugeBar(Color? color = null, float height = 52) : base(color, height) => Init();

    /// <summary>The value last asked for; during a glide it follows the bar.</summary>
    public float currentValue { get; private set; }

    public void Init() => SetGauge(1);

    public void SetGauge(float value)
    {
        // A glide under way would undo this.
        glide?.Stop();
        Fill(value);
    }

    public void SetValue(float value)
    {
        var (start, target) = (Value, Maths.Clamp01(value));
        glide = MyHelper.Instance.WaitUnTimeScaleCallEvent(
            this, "Smooth", GlideTime, null, progress => Fill(float.Lerp(start, target, Curves.Smooth.Evaluate(progress))));
    }

    private void Fill(float value)
    {
        Value = value;
        currentValue = Value;
    }
}
