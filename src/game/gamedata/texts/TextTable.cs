using System.Xml.Linq;

namespace Thornkeep.Game;

/// <summary>The parsed text asset: for each key, its text in the languages that have one.</summary>
public sealed class TextTable
{
    private const string File = "XML/Localizing.xml";

    /// <summary>Null if the asset is missing. Any thread may parse it, so that the start need not wait for it.</summary>
    private static readonly Lazy<TextTable?> Parsed = new(Parse);

    private readonly Dictionary<string, string?[]> localizingDataDic = [];

    /// <summary>Of two records with one key, the first holds.</summary>
    public TextTable(string xml)
    {
        var languages = Enum.GetNames<eLanguageType>();
        foreach (var record in XDocument.Parse(xml, LoadOptions.PreserveWhitespace).Elements("Localizing").Elements("Data"))
        {
            if (record.Element("UniqueID")?.Value is { Length: > 0 } key)
                localizingDataDic.TryAdd(key, Array.ConvertAll(languages, language => record.Element(language)?.Value));
        }
    }

    public IEnumerable<string> Keys => localizingDataDic.Keys;

    /// <summary>The game's own table; an empty one if the asset is missing, so that keys show as they stand.</summary>
    public static TextTable Shipped => field ??= Parsed.Value ?? Missing();

    /// <summary>The text as it is written, with "\n" still as two characters.</summary>
    public string? Find(string key, eLanguageType language) =>
        localizingDataDic.TryGetValue(key, out var texts) && (uint)language < texts.Length ? texts[(int)language] : null;

    /// <summary>Parses the game's own table, on whichever thread asks first.</summary>
    public static void Prepare() => _ = Parsed.Value;

    private static TextTable? Parse()
    {
        try
        {
            return new TextTable(Assets.ReadText(File));
        }
        catch (AssetException)
        {
            return null;
        }
        catch (System.Xml.XmlException error)
        {
            throw new AssetException($"assets/{File}: {error.Message}", error);
        }
    }

    private static TextTable Missing()
    {
        Log.Error("TextAsset Load Failed");
        return new TextTable("<Localizing/>");
    }
}
