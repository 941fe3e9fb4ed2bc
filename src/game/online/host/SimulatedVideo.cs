/*
 * Plays a pretend video of fixed length on a clock that its owner drives. Rewind picks the animals
 * and resets the clock, then each Advance moves the gauge and the parade and reports true once the
 * time is up. The close button reports false through the same callback. Nothing here stops the
 * clock, so the owner must stop calling Advance after the report, as HostDialogs does by hiding
 * the video.
 */
namespace Thornkeep.Game;

/// <summary>What the local host plays for a rewarded video: the game's own animals, parading across a meadow.</summary>
public sealed class SimulatedVideo : Widget
{
    public const float Seconds = 5;

    private const float StageWidth = 1000;
    /// <summary>
    /// The distance between neighbouring marchers, close to the portrait size of 340.
    /// </summary>
    private const float Gap = 330;
    private const float WalkSpeed = 300;
    /// <summary>
    /// Fewer than the names in Cast, so no animal appears twice in one parade.
    /// </summary>
    private const int Marchers = 7;

    private static readonly string[] Cast =
        ["wolf", "alpaca", "meercat", "goat", "whitetiger", "blacktortoise", "rocksnail", "bird", "phoenix", "bluedragon"];

    private readonly Portrait[] parade = [.. Enumerable.Range(0, Marchers).Select(_ => new Portrait(size: 340))];
    private readonly Gauge progress = new(Theme.Gold);
    private readonly Action<bool> onClose;
    private float elapsed;

    /// <param name="onClose">Told whether the video ran to its end.</param>
    public SimulatedVideo(Action<bool> onClose) : base("HostVideo")
    {
        this.onClose = onClose;
        Add(new Box(Theme.Ink) { BlocksPointer = true });
        Add(new Column(36)
        {
            new Label("Simulated video", TextStyle.Title),
            new Image("video-meadow") { Clips = true }.Sized(StageWidth, 700).Holding(parade),
            progress,
            new Label("Watch to the end to get your reward.", TextStyle.Light),
        }.Sized(StageWidth).Anchored(Anchor.Center));
        Add(Button.Bare("Close", () => onClose(false)).Holding(new Image(Frames.Close, 110)).Anchored(Anchor.TopRight, 36, 36));
    }

    public void Rewind()
    {
        var first = Rng.Range(0, Cast.Length);
        foreach (var (place, marcher) in parade.Index())
        {
            // The remainder wraps round the end of Cast: with first 8, place 3 gives 11 % 10 = 1,
            // the alpaca.
            marcher.Show(Cast[(first + place) % Cast.Length]);
            // An animal without a walking clip glides along in its idle one.
            marcher.Puppet.Play(marcher.Puppet.HasClip("move") ? "move" : "idle", speed: 0.6f);
        }

        elapsed = 0;
        // A step of no time puts the gauge and the marchers at their start without ending the
        // video.
        Advance(0);
    }

    public void Advance(float seconds)
    {
        elapsed += seconds;
        progress.Value = elapsed / Seconds;
        // The whole row slides left by 300 a second. The last marcher, place 6, starts at 6 * 330
        // - 165 = 1815 and after five seconds stands at 315.
        for (var place = 0; place < parade.Length; place++)
            parade[place].LocalPosition = new Vector2(place * Gap - elapsed * WalkSpeed - Gap / 2, -90);

        if (elapsed >= Seconds) onClose(true);
    }
}
