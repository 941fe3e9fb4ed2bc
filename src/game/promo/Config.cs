namespace Quillan;

/// <summary>How this game is known to the promotion backend, and the framework's defaults.</summary>
public static class Config
{
    public const int GAME_ID = 19690502;
    public const string VERSION = "v3.0.4";
    public const int VALUE_SHOW_POPUP_AFTER_RETENSION = 2;
    public const int VALUE_TARGET_FRAME_RATE = 60;
    public const int VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC = 111;

    public static bool didCrossPromotionIDSet() => GAME_ID != Constants.VALUE_PREF_NULL;
}

/// <summary>The values that stand for "none".</summary>
public static class Constants
{
    public const int VALUE_PREF_NULL = -1;
    public const int VALUE_INT_NULL = int.MinValue;
}
