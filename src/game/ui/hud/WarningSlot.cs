namespace Thornkeep.Game;

/// <summary>Pulses a warning mark, and keeps a picture within it upright however the mark is turned.</summary>
public class WarningSlot(Widget group, SceneObject rotTrans) : Component
{
    private const float GreatestAlpha = 0.5f;

    private float time;

    public Curve animCurve { get; init; } = Curve.Arc;

    protected override void Update()
    {
        time += Time.Delta;
        if (time >= 1)
            time = 0;

        group.Alpha = Maths.Lerp(0, GreatestAlpha, animCurve.Evaluate(time));
        rotTrans.Rotation = -rotTrans.Parent?.WorldRotation ?? 0;
    }
}
