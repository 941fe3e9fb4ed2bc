/*
 * Tints the world with two translucent films, one for the area and one for the hour, and lays a
 * vignette over it for night or torchlight. SetHour and Fade run the timed changes through
 * MyHelper, and Wash turns each light colour into a film's colour and opacity.
 * currentTimeGrayImage remembers the vignette in use, so that a change of hour can fade it out.
 */
namespace Thornkeep.Game;

// The colour of the area and of the hour.
public sealed partial class GUIManager
{
    private const float LightFadeTime = 1;
    private const float FlickerTime = 1 / 3f;

    private static readonly Color startWorldColor = Color.FromBytes(100, 100, 100);
    private static readonly Color NightColor = Color.FromBytes(80, 80, 104), TorchColor = Color.FromBytes(255, 232, 211);

    private readonly Wash worldColorSprite = new(startWorldColor, strength: 0.3f);
    private readonly Wash worldTimeColorSprite = new(Color.White, strength: 0.62f);
    private readonly Image nightImage = Vignette("hud-night"), fireOnImage = Vignette("hud-firelight");
    private Image? currentTimeGrayImage;

    /// <summary>The tint of the area, about a neutral grey of 100.</summary>
    public Color AreaColor => worldColorSprite.Light;

    /// <param name="offset">Red, green and blue, in 8-bit steps from the neutral grey.</param>
    public void SetWorldColor(Vector3 offset)
    {
        // One channel stands for all three because the neutral is grey: an offset of (20, 0, -10)
        // gives 120, 100, 90 in bytes.
        var target = new Vector3(startWorldColor.R) + offset / 255;
        Fade(worldColorSprite, "Map color", new Color(target.X, target.Y, target.Z), null);
    }

    public void ActiveWorldColor(bool isActive) => worldColorSprite.SetActive(isActive);

    public void SetMorning() => SetHour(Color.White, null, 0, null);

    public void SetNight() => SetHour(NightColor, nightImage, 0.8f, null);

    public void SetFireon()
    {
        // A repeated call would stop the flicker and start the fade again.
        if (currentTimeGrayImage != fireOnImage)
            SetHour(TorchColor, fireOnImage, 1, () => StartRoutine(Flicker()));
    }

    /// <summary>Fades an overlay in to <paramref name="alpha"/>, or out.</summary>
    public static void SetDayScreen(Image? dayImage, bool isActive, float alpha)
    {
        if (dayImage is null)
            return;

        // Starting from the present alpha lets a fade turn round midway without a jump. The image
        // stays active while it fades out, and the closing callback hides it.
        var (start, end) = (dayImage.Alpha, isActive ? alpha : 0);
        dayImage.SetActive(true);
        MyHelper.Instance.WaitCallEvent(dayImage, "Day", LightFadeTime, () => dayImage.SetActive(isActive),
            progress => dayImage.Alpha = Maths.Lerp(start, end, progress));
    }

    private static Image Vignette(string picture) =>
        new Image(picture) { Fit = ImageFit.Stretch, Alpha = 0 }.Anchored(Anchor.Fill).Hidden();

    private void SetHour(Color color, Image? overlay, float alpha, Action? done)
    {
        StopRoutine(nameof(Flicker));
        Fade(worldTimeColorSprite, "GameTime", color, done);
        SetDayScreen(overlay, true, alpha);
        // Without this test a second SetNight would fade out the vignette it has just asked for.
        if (currentTimeGrayImage != overlay)
            SetDayScreen(currentTimeGrayImage, false, 0);

        currentTimeGrayImage = overlay;
    }

    private void Fade(Wash wash, string name, Color target, Action? done)
    {
        var start = wash.Light;
        MyHelper.Instance.WaitCallEvent(this, name, LightFadeTime, done, progress => wash.Light = Color.Lerp(start, target, progress));
    }

    /// <summary>
    /// Loops until SetHour stops it by name, with a new swell for each round.
    /// </summary>
    private IEnumerator<Wait> Flicker()
    {
        while (true)
        {
            var swell = Rng.Range(1.02f, 1.06f);
            yield return Wait.For(Tween.Scaled(
                FlickerTime, progress => fireOnImage.LocalScale = new Vector2(Maths.Lerp(1, swell, Curve.Arc.Evaluate(progress)))));
        }
    }

    /// <summary>A film over the world that shifts it as a coloured light would; under the neutral light it is clear.</summary>
    private sealed class Wash(Color neutral, float strength) : Box(Color.Clear)
    {
        private readonly float level = neutral.R;

        /// <summary>
        /// The initializer fills the backing field without running the setter, so the film starts
        /// as the base's clear colour, which suits the neutral light.
        /// </summary>
        public Color Light
        {
            get;
            set
            {
                field = value;
                var shift = (new Vector3(value.R, value.G, value.B) - new Vector3(level)) / level;
                // NightColor against white gives a shift of about (-0.69, -0.69, -0.59): darkening
                // and cover are 0.69, hue is (0, 0, 0.14) and opacity is 0.69 * 0.62, or 0.43.
                var darkening = MathF.Max(0, -MathF.Min(shift.X, MathF.Min(shift.Y, shift.Z)));
                var cover = darkening + MathF.Max(0, MathF.Max(shift.X, MathF.Max(shift.Y, shift.Z)));
                var hue = cover > 0 ? (shift + new Vector3(darkening)) / cover : Vector3.Zero;
                Color = new Color(hue.X, hue.Y, hue.Z, MathF.Min(cover, 1) * strength);
            }
        } = neutral;
    }
}
