using System.Globalization;
using System.Xml.Linq;

namespace Thornkeep.Game;

/// <summary>Gives every text in the player's language. A key that has no text there stands for itself.</summary>
public sealed partial class LocalizingDataManager(TextTable table) : KeptService<LocalizingDataManager>, ITranslator
{
    public const eLanguageType DefaultLanguage = eLanguageType.CN;

    public LocalizingDataManager() : this(TextTable.Shipped)
    {
    }

    string ITranslator.Language => Language.Code();

    private static eLanguageType Language => Profile.CurrentLanguage;

    /// <summary>The number of a new player's language, which is the same on every device.</summary>
    public static int GetLanguage() => (int)DefaultLanguage;

    /// <summary>Formats the key itself, without looking it up.</summary>
    public static string GetText2(string uniqueID, params object?[] args) => string.Format(CultureInfo.InvariantCulture, uniqueID, args);

    /// <summary>Writes a table of one record into a folder, as a pattern for translators.</summary>
    public static void CreateXml(string folder)
    {
        var record = new XElement("Data", new XElement("UniqueID", "1"), new XElement("Korean", "1"), new XElement("English", "1"));
        var document = new XDocument(new XDeclaration("1.0", "utf-8", "yes"), new XElement("Localizing", record));
        document.Save(Path.Combine(folder, "Localize.xml"));
    }

    public string? Find(string key) => Find(key, Language);

    public string GetText(string uniqueID) => Find(uniqueID) ?? uniqueID;

    /// <summary>The text with its placeholders filled. An untranslated key is filled too, so that its names and numbers still show.</summary>
    public string GetText(string uniqueID, params object?[] args) => GetText2(GetText(uniqueID), args);

    /// <summary>Translates the listed keys wherever they occur in a composed line.</summary>
    public string ReplaceText(string uniqueID, params string[] args) =>
        args.Where(key => key.Length > 0).Aggregate(uniqueID, (text, key) => text.Replace(key, GetText(key)));

    protected override void OnRegistered() => App.Current.Services.Add<ITranslator>(this);

    private static string BreakLines(string text) => text.Replace("\\n", "\n");

    private string? Find(string key, eLanguageType language) => table.Find(key, language) is { } text ? BreakLines(text) : null;
}
