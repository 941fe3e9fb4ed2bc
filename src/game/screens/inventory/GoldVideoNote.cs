/*
 * Switches between the gold on offer and a countdown, checking the clock on every update but
 * touching the labels only when the whole second changes.
 */
namespace Thornkeep.Game;

/// <summary>Tells what the shop's gold video pays, or how long it still rests.</summary>
public sealed class GoldVideoNote : View
{
    private const int BaseGold = 500, MostGold = 30000;

    private readonly Amount adsGoldText = new(Icons.Gold), timeText = new Amount(Icons.Clock).Named("Time");
    private int? shownSeconds;

    public GoldVideoNote() => Content = new Row(16)
    {
        new Image(Icons.Video, 64), new Label("Free gold in the shop") { Wraps = false }, adsGoldText, timeText,
    };

    public void SetAdsTimer()
    {
        // Floor keeps the last fraction in the countdown: 0.4 seconds left gives 0, still resting,
        // and 0.2 past the end gives -1, ready. Clamping before the cast keeps distant times
        // within int.
        var seconds = (int)Maths.Clamp(Math.Floor((Profile.AdsCoolTime - Clock.Now).TotalSeconds), -1, int.MaxValue);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        adsGoldText.Value = Maths.Clamp(Profile.GetAnimalGold(BaseGold, Profile.GetLastTamingID()), 0, MostGold);
        adsGoldText.SetActive(seconds < 0);
        timeText.SetActive(seconds >= 0);
        timeText.Text = MyHelper.GetTimeString(Math.Max(seconds, 0), 1);
    }

    protected override void OnEnable()
    {
        // Forces a redraw, since the gold may have changed while the seconds stayed at -1.
        shownSeconds = null;
        SetAdsTimer();
    }

    protected override void Update() => SetAdsTimer();
}
