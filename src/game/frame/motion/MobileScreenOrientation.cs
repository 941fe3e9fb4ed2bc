/*
 * Makes a picture answer to the tilt of the device. Each LateUpdate turns the acceleration into
 * goal angles, eases the stored tilt towards them on the chosen axes, then blends the object's
 * position, its turn or both towards that tilt.
 */
namespace Thornkeep.Game;

/// <summary>How strongly a tilt of the device moves a picture.</summary>
public sealed record SetUp(float sensitivity = 15, float maxturnSpeed = 30, float maxTilt = 30, float posRate = 1.5f);

/// <summary>Shifts or turns an object as the device is tilted.</summary>
public class MobileScreenOrientation(SceneObject tager) : Component
{
    /// <summary>
    /// The share of the gap closed each frame: towards 30 from 0, the tilt goes to 6, then 10.8.
    /// </summary>
    private const float Smoothing = 0.2f;

    /// <summary>
    /// Kept apart because the object stores only the z angle; x and y survive there merely as a
    /// change of scale.
    /// </summary>
    private Vector3 shownAngles;
    private Vector2 restingScale;

    public enum MotionAxial { All = 1, None, x, y, z }

    public enum MotionMode { Postion = 1, Rotation, All }

    public MotionAxial motionAxial1 { get; init; } = MotionAxial.y;

    public MotionAxial motionAxial2 { get; init; } = MotionAxial.None;

    public MotionMode motionMode { get; init; } = MotionMode.Rotation;

    public SetUp setUp { get; init; } = new();

    /// <summary>A sign for each axis.</summary>
    public Vector3 ReversePosition { get; init; } = Vector3.One;

    /// <summary>The smoothed tilt about each axis, in degrees.</summary>
    public Vector3 m_tagerTransform { get; private set; }

    protected override void OnCreate() => (m_tagerTransform, restingScale) = (new Vector3(tager.LocalPosition, 0), tager.LocalScale);

    protected override void LateUpdate()
    {
        if ((motionAxial1, motionAxial2) is (MotionAxial.None, MotionAxial.None))
            return;

        var m_MobileOrientation = App.Current.Services.Get<IDevice>().Acceleration;
        var zSign = motionAxial1 == MotionAxial.All ? 1 : -1;
        // The limits are the angles for a reading of 1: with maxTilt 30, a Y reading of 0.5 asks
        // for 15 degrees about x.
        var goal = new Vector3(
            m_MobileOrientation.Y * setUp.maxTilt, -m_MobileOrientation.X * setUp.maxturnSpeed, zSign * m_MobileOrientation.Z * setUp.maxTilt);
        var rates = new Vector3(RateOf(MotionAxial.x), RateOf(MotionAxial.y), RateOf(MotionAxial.z));
        m_tagerTransform += (goal * ReversePosition - m_tagerTransform) * rates;

        // Clamped so that a long frame lands on the goal and does not overshoot; at sensitivity
        // 15, a frame of 1/60 s gives 0.25.
        var weight = Maths.Clamp01(Time.Delta * setUp.sensitivity);
        // A tilt of 10 about y and 4 about x, at posRate 1.5, gives the place (15, -6).
        var m_tagerPos = new Vector2(m_tagerTransform.Y, -m_tagerTransform.X) * setUp.posRate;
        if (motionMode != MotionMode.Rotation)
            tager.LocalPosition = Maths.Lerp(tager.LocalPosition, m_tagerPos, weight);
        if (motionMode != MotionMode.Postion)
            Turn(Vector3.Lerp(shownAngles, m_tagerTransform, weight));
    }

    /// <summary>
    /// All works only when both settings have it. Otherwise the first must name an axis and the
    /// second a different one or None: y with None smooths y alone, while y with y gives 0
    /// throughout.
    /// </summary>
    private float RateOf(MotionAxial axis) => (motionAxial1, motionAxial2) switch
    {
        (MotionAxial.All, MotionAxial.All) => Smoothing,
        (MotionAxial.All or MotionAxial.None, _) or (_, MotionAxial.All) => 0,
        var (first, second) => first != second && (axis == first || axis == second) ? Smoothing : 0,
    };

    // A flat picture that is turned about x or y only looks shorter.
    private void Turn(Vector3 angles)
    {
        shownAngles = angles;
        tager.Rotation = angles.Z;
        // Starts from the resting scale each time, so the shortening does not build up.
        tager.LocalScale = restingScale * new Vector2(Maths.Direction(angles.Y).X, Maths.Direction(angles.X).X);
    }
}
