namespace Thornkeep.Game;

/// <summary>The game's languages. The number is stored in the profile, and the name is the element in the text table.</summary>
public enum eLanguageType { Korean, English, CN, JP, FR, DE, RU, TC }

/// <summary>The codes by which the world outside names the languages.</summary>
public static class LanguageCodes
{
    /// <summary>In the order of <see cref="eLanguageType"/>.</summary>
    public static IReadOnlyList<string> All { get; } = ["ko", "en", "zh", "ja", "fr", "de", "ru", "zh-tw"];

    public static string Code(this eLanguageType language) => All.ElementAtOrDefault((int)language) ?? "";

    public static eLanguageType? Find(string code) =>
        Enum.GetValues<eLanguageType>().Cast<eLanguageType?>().FirstOrDefault(language => language?.Code() == code);
}
