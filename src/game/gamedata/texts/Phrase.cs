namespace Thornkeep.Game;

/// <summary>A text key as an argument of <see cref="Label.SetKey"/>: it is translated with the label, and again at each change.</summary>
public sealed record Phrase(string Key)
{
    public override string ToString() => LocalizingDataManager.Instance.GetText(Key);
}
