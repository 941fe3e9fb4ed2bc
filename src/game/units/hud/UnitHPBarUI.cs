namespace Thornkeep.Game;

/// <summary>The bar over a wounded unit.</summary>
public sealed class UnitHPBarUI : View
{
    private const float BaseWidth = 92;
    private const float Height = 22;

    // Screen units that the bar floats above the feet: it grows with the bar's size, as the figure's height does.
    private const float BaseLift = -70;
    private const float LiftPerSize = 204;

    private float lift;

    private readonly UnitHPGauge gauge = new(Height);

    public UnitHPBarUI() => Content = new Widget().Holding(gauge.Sized(BaseWidth, Height))
        .Padded(UnitHPGauge.RimWidth).Anchored(Anchor.Center);

    public GaugeBar gaugeBar => gauge;

    public void SetColor(Color color) => gaugeBar.Color = color;

    /// <summary>Both sides' bars are green; the rim tells friend from foe in a brawl.</summary>
    public void SetRim(Color color) => gauge.Rim = color;

    public void SetAlpha(float value) => Content.Alpha = Maths.Clamp01(value);

    public float GetAlpha() => Content.Alpha;

    /// <summary>Fits the bar to a unit: it is as many times wider than a standard one, and floats that much higher.</summary>
    public void SetScale(float size)
    {
        gaugeBar.Width = BaseWidth * size;
        lift = BaseLift + LiftPerSize * size;
    }

    /// <summary>Hangs the bar over a unit's feet, and no lower than <paramref name="clearance"/> world units.</summary>
    public void PlaceOver(Vector2 feet, float clearance)
    {
        float zoom = Camera.DefaultSize / (Camera.Main?.Size ?? Camera.DefaultSize);
        float least = clearance * Screen.Height / (2 * Camera.DefaultSize);
        Content.Position = feet.OnScreen() + new Vector2(0, MathF.Max(lift, least) * zoom);
    }
}
