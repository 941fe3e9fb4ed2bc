namespace Thornkeep.Game;

/// <summary>
/// Has literal labels translated again at each change of language. A plain <see cref="Label.Key"/> needs none of this;
/// it is for keys joined from pieces with "|", and for labels whose type changes with the language.
/// </summary>
public sealed class LocalizingText(params LocalizingText.LocalizeText[] localizeTexts) : Component
{
    /// <summary>The first label takes the language's type.</summary>
    public bool isFont { get; init; }

    public LocalizeText[] GetLocalizeTexts() => localizeTexts;

    protected override void OnCreate()
    {
        if (localizeTexts.Length == 0)
        {
            if (Owner is not Label own)
                return;
            localizeTexts = [new LocalizeText(own.Text, own)];
        }

        if (isFont)
            TextManager.Instance?.AddText(localizeTexts[0].Label);
        LocalizingDataManager.Instance.SetLocalizeLabel(this);
        LocalizingDataManager.Instance.SetLanguage(Profile.CurrentLanguage);
    }

    /// <summary>A label and its key. With an empty key, the label's present text is the key.</summary>
    public sealed record LocalizeText(string UniqueID, Label Label);
}
