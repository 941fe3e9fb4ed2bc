namespace Quillan;

/// <summary>The least time between two interstitials, which the backend may change.</summary>
public sealed class Interstitial : Component
{
    public const int NOT_SHOW = -1;
    public const int EVERYTIME = 0;
    public const string PREF_LAST_INTERVAL_FROM_SERVER = "quillanLastInterval";

    private int interval;
    private float lastShowTimeSec;

    /// <summary>In real seconds. It is stored, and so holds for later runs too.</summary>
    public int Interval
    {
        get => interval;
        set
        {
            if (value < NOT_SHOW) Logger.error("Interstitial interval has NOT valid range.");
            else Preferences.SetInt(PREF_LAST_INTERVAL_FROM_SERVER, interval = value);
        }
    }

    public bool isShowable() => interval != NOT_SHOW && (interval == EVERYTIME || isTimeToShow());

    public bool isTimeToShow() => Time.RealNow - lastShowTimeSec >= interval;

    public void stampLastShowTime() => lastShowTimeSec = Time.RealNow;

    protected override void OnCreate()
    {
        stampLastShowTime();
        interval = Preferences.GetInt(PREF_LAST_INTERVAL_FROM_SERVER, Config.VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC);
    }
}
