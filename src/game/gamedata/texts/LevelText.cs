namespace Thornkeep.Game;

/// <summary>How a level is written on slots and buttons.</summary>
public static class LevelText
{
    private const string Key = "Lv. {0}";

    public static string Of(int level, bool isMax = false) => LocalizingDataManager.Instance.GetText(Key, Figure(level, isMax));

    /// <summary>Level 0, which is not yet owned, shows as a dash.</summary>
    public static void ShowLevel(this Label label, int level, bool isMax = false) => label.SetKey(Key, Figure(level, isMax));

    private static object Figure(int level, bool isMax) => isMax ? new Phrase("MAX") : level > 0 ? level : "-";
}
