namespace Thornkeep.Game;

// The scene's labels that carry a LocalizingText.
public sealed partial class LocalizingDataManager
{
    private readonly List<LocalizingText> registLabelList = [];

    /// <summary>The type of each language. One face covers all eight, so by default they are alike.</summary>
    public TextStyle[] languageFonts { get; init; } = [.. LanguageCodes.All.Select(_ => TextStyle.Body)];

    public void SetLocalizeLabel(LocalizingText localizeText) => registLabelList.Add(localizeText);

    public void LabelClear() => registLabelList.Clear();

    /// <summary>Shows the registered labels in a language. The profile's language is the caller's to set.</summary>
    public void SetLanguage(eLanguageType language)
    {
        if ((uint)language >= languageFonts.Length)
            return;
        TextManager.Instance?.SetFont(languageFonts[(int)language]);
        foreach (var registered in registLabelList.ToArray())
        {
            foreach (var (key, label) in registered.GetLocalizeTexts())
            {
                if (label.IsDestroyed)
                {
                    registLabelList.Remove(registered);
                    break;
                }

                label.Text = Translate(key.Length > 0 ? key : label.Text, language) ?? label.Text;
            }
        }
    }

    private string? Translate(string key, eLanguageType language) =>
        key.Contains('|') ? string.Concat(BreakLines(key).Split('|').Select(piece => Find(piece, language) ?? piece)) : Find(key, language);
}
