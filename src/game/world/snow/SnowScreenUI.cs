/*
 * Covers the screen with moving snow and plays its wind. SnowFieldObject calls Play when the first
 * blizzard is entered and Stop when the last is left. Stop clears isPlay only after the fade, so
 * Update keeps the flakes falling while they vanish.
 */
namespace Thornkeep.Game;

/// <summary>The haze, the driven flakes and the wind of a blizzard.</summary>
public class SnowScreenUI : View
{
    private const int FlakeCount = 280;
    private const float FadeSeconds = 0.5f;

    private readonly Image screenImage = new Image("snow-haze") { Fit = ImageFit.Stretch }.Anchored(Anchor.Fill);
    private readonly Image[] snowImageArray = [.. Enumerable.Range(0, FlakeCount).Select(Flake)];

    public SnowScreenUI()
    {
        SortOrder = UiOrder.Weather;
        Content = new Widget("Snow") { PassesPointer = true, Alpha = 0 }
            .Anchored(Anchor.Fill).Holding([screenImage, .. snowImageArray]).Hidden();
    }

    public static SnowScreenUI? Instance => Statics.Get<SnowScreenUI>();

    /// <summary>How fast the flakes fall, in screen units a second.</summary>
    public float speed { get; init; } = 800;

    public bool isPlay { get; private set; }

    /// <summary>A point just right of the screen or just above it.</summary>
    public static Vector2 GetRandomPos()
    {
        // In shares of the screen, x above 1 lies to the right at any height, and the rest starts
        // above the top. On a 1000 by 2000 screen, (1.5, 0.4) gives (1500, 800) and (0.7, 1.2)
        // gives (700, 2400).
        var x = Rng.Range(0.5f, 2f);
        return new Vector2(x, x > 1 ? Rng.Range(0f, 1f) : Rng.Range(1f, 1.5f)) * Screen.Size;
    }

    public void SetPlaying(bool isPlaying)
    {
        if (isPlaying)
            Play();
        else
            Stop();
    }

    public void Play()
    {
        isPlay = true;
        SoundManager.Instance.SetBGM3(Sounds.SnowWind);
        SoundManager.Instance.SetFadeBGM3(true, FadeSeconds);
        Content.SetActive(true);
        foreach (var flake in snowImageArray)
            flake.Position = GetRandomPos();

        FadeTo(1, null);
    }

    public void Stop()
    {
        SoundManager.Instance.SetFadeBGM3(false, FadeSeconds);
        FadeTo(0, () =>
        {
            isPlay = false;
            Content.SetActive(false);
        });
    }

    protected override void OnCreate() => Statics.Set(this);

    protected override void Update()
    {
        if (!isPlay)
            return;

        foreach (var flake in snowImageArray)
        {
            // At a speed of 800 a flake moves about 640 left and 800 down each second, with a
            // slight random sway.
            var next = flake.Position + new Vector2(-0.8f + Rng.Range(-0.01f, 0.01f), -1) * (Time.Delta * speed);
            // A flake is sent back only once it is past both the left and the bottom edge. Both
            // coordinates keep shrinking, so it gets there in the end.
            flake.Position = next is { X: < 0, Y: < 0 } ? GetRandomPos() : next;
        }
    }

    // The wind is played by a service that outlives the stage.
    protected override void OnDestroy()
    {
        // isPlay is still true during the fade out, so a view destroyed in mid-fade stops the wind
        // as well.
        if (isPlay)
            Statics.Get<SoundManager>()?.StopBGM3();
    }

    /// <summary>
    /// Every third image is a snowflake of 40 to 56, the others pellets of 12 to 28. Index 7 gives
    /// a pellet of 12 + 2 * 4 = 20.
    /// </summary>
    private static Image Flake(int index) =>
        new Image(index % 3 == 0 ? "fx-snowflake" : "snow-pellet", (index % 3 == 0 ? 40 : 12) + index % 5 * 4).Anchored(Anchor.Center);

    private void FadeTo(float alpha, Action? done)
    {
        // Fading from the present alpha avoids a jump when the last fade was cut short.
        var start = Content.Alpha;
        MyHelper.Instance.WaitCallEvent(this, "Snow", FadeSeconds, done, progress => Content.Alpha = Maths.Lerp(start, alpha, progress));
    }
}
