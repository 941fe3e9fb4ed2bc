namespace Thornkeep.Platform;

/// <summary>The service that labels get their texts from.</summary>
public interface ITranslator
{
    /// <summary>Names the current language. Labels translate themselves again when it changes.</summary>
    string Language { get; }

    /// <summary>The text of a key in the current language, or null when the table has no such row.</summary>
    string? Find(string key);
}
