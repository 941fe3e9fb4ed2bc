using System.Globalization;

namespace Thornkeep.Server;

/// <summary>
/// The fields of a game request. Nothing is URL-decoded, a field's first occurrence wins, and "file" is the rest of the text.
/// </summary>
internal sealed class Query
{
    private const string RestField = "file";

    private readonly Dictionary<string, string> fields = [];

    public Query(string text)
    {
        foreach (var range in text.AsSpan().Split('&'))
        {
            if (text[range].Split('=', 2) is not [var name, var value]) continue;
            if (name == RestField)
            {
                fields[name] = text[(range.Start.Value + name.Length + 1)..];
                return;
            }

            fields.TryAdd(name, value);
        }
    }

    public string Text(string name) => fields.GetValueOrDefault(name) ?? throw Refusal.MissingField(name);

    public int Number(string name, int min = 0, int max = int.MaxValue) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new Refusal($"The field {name} is not a number from {min} to {max}.");
}
