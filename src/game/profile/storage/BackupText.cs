using System.Globalization;

namespace Thornkeep.Game;

/// <summary>The lines of a cloud backup, each a key, a bar and a value.</summary>
internal sealed class BackupText
{
    private readonly OrderedDictionary<string, string> lines = [];

    /// <summary>A line that must be there.</summary>
    public string this[string key] => Find(key) ?? throw new FormatException($"The line {key} is missing.");

    /// <exception cref="FormatException">A line has no bar, or a key occurs twice.</exception>
    public static BackupText Parse(string text)
    {
        var backup = new BackupText();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split('|') is not [var key, var value, ..])
                throw new FormatException("A line has no value.");
            if (!backup.lines.TryAdd(key, value))
                throw new FormatException($"The line {key} occurs twice.");
        }

        return backup;
    }

    public static int ParseInt(string value) => int.Parse(value, CultureInfo.InvariantCulture);

    public string? Find(string key) => lines.GetValueOrDefault(key);

    public void Add(string key, object value) => lines.Add(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    public override string ToString() => string.Join('\n', lines.Select(line => $"{line.Key}|{line.Value}"));
}
