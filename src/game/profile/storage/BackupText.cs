using System.Globalization;
using System.Text;

namespace Thornkeep.Game;

/// <summary>
/// The lines of a cloud backup, each a key, a bar and a value. A text value escapes the backslash, the bar and line breaks with a
/// backslash; a JSON value writes a bar inside its strings as a JSON escape, which every reader of JSON takes, and holds no line break.
/// So no value holds a bar or a carriage return as it stands, and one that does is damaged. Backups from before the escapes read as they
/// did: none of their values held a backslash outside JSON, a bar or a line break, but for the names that a map of free texts keeps as
/// they were given, whose lines the caller names.
/// </summary>
internal sealed class BackupText
{
    private const NumberStyles Whole = NumberStyles.AllowLeadingSign;
    private const NumberStyles Real = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    private readonly OrderedDictionary<string, string> lines = [];

    /// <summary>A line that must be there.</summary>
    public string this[string key] => Find(key) ?? throw new FormatException($"The line {key} is missing.");

    /// <param name="text">The backup.</param>
    /// <param name="mayHoldBars">The keys of the maps of free texts, whose JSON in a backup from before the escapes holds a bar as it stands.</param>
    /// <exception cref="FormatException">A line has no bar, a key occurs twice, or a value holds a bar or a carriage return.</exception>
    public static BackupText Parse(string text, Func<string, bool>? mayHoldBars = null)
    {
        var backup = new BackupText();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.IndexOf('|') is not (>= 0 and var bar))
                throw new FormatException("A line has no value.");
            var (key, value) = (line[..bar], line[(bar + 1)..]);
            if (value.Contains('\r') || (HoldsBareBar(value) && mayHoldBars?.Invoke(key) != true))
                throw new FormatException($"The value of {key} holds a bar or a carriage return that nothing escapes.");
            if (!backup.lines.TryAdd(key, value))
                throw new FormatException($"The line {key} occurs twice.");
        }

        return backup;
    }

    /// <summary>Whether a bar stands in the value with no backslash before it: what follows a backslash is escaped, in a text as in JSON.</summary>
    private static bool HoldsBareBar(string value)
    {
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '|')
                return true;
            if (value[i] == '\\')
                i++;
        }

        return false;
    }

    /// <summary>A number as the backup writes it: digits, after a minus sign if any, with nothing around them.</summary>
    public static int ParseInt(string value) => int.Parse(Unsigned(value), Whole, CultureInfo.InvariantCulture);

    public static long ParseLong(string value) => long.Parse(Unsigned(value), Whole, CultureInfo.InvariantCulture);

    public static float ParseFloat(string value) => float.Parse(Unsigned(value), Real, CultureInfo.InvariantCulture);

    public static double ParseDouble(string value) => double.Parse(Unsigned(value), Real, CultureInfo.InvariantCulture);

    /// <summary>The value, which the backup never writes with a plus sign before it.</summary>
    private static string Unsigned(string value) =>
        value.StartsWith('+') ? throw new FormatException("A number starts with a plus sign.") : value;

    /// <summary>Exactly the two words that the backup writes.</summary>
    public static bool ParseFlag(string value) => value switch
    {
        "True" => true,
        "False" => false,
        _ => throw new FormatException($"\"{value[..Math.Min(value.Length, 12)]}\" is no flag."),
    };

    /// <summary>A text value as it was before it was escaped.</summary>
    /// <exception cref="FormatException">A backslash escapes nothing that the backup escapes.</exception>
    public static string Unescape(string value)
    {
        if (!value.Contains('\\'))
            return value;
        var text = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\')
            {
                text.Append(value[i]);
                continue;
            }

            text.Append((++i < value.Length ? value[i] : ' ') switch
            {
                '\\' => '\\',
                '|' => '|',
                'n' => '\n',
                'r' => '\r',
                _ => throw new FormatException("A backslash in a text escapes nothing."),
            });
        }

        return text.ToString();
    }

    public string? Find(string key) => lines.GetValueOrDefault(key);

    /// <summary>A number or a flag.</summary>
    public void Add(string key, object value) => lines.Add(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    public void AddText(string key, string text) =>
        lines.Add(key, text.AsSpan().IndexOfAny("\\|\n\r") < 0
            ? text
            : text.Replace("\\", "\\\\").Replace("|", "\\|").Replace("\n", "\\n").Replace("\r", "\\r"));

    /// <summary>A bar can stand only inside a JSON string, and a line break in none: compact JSON escapes it.</summary>
    public void AddJson(string key, string json) => lines.Add(key, json.Replace("|", "\\u007C"));

    public override string ToString() => string.Join('\n', lines.Select(line => $"{line.Key}|{line.Value}"));
}
