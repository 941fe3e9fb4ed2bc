using System.Globalization;
using System.Text.Json;

namespace Thornkeep.Platform;

/// <summary>
/// Reads the members of a server's answer. Numbers may come as texts and texts as numbers; whatever else is missing or
/// misshapen throws a <see cref="JsonException"/>.
/// </summary>
public static class JsonMembers
{
    extension(JsonElement json)
    {
        /// <summary>The member, or null when it is absent or null, or this is no object.</summary>
        public JsonElement? Optional(string name) =>
            json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) && member.ValueKind != JsonValueKind.Null
                ? member
                : null;

        public JsonElement Member(string name) => json.Optional(name) ?? throw new JsonException($"The member \"{name}\" is missing.");

        public int Int(string name) => json.Member(name).AsInt();

        public int IntOrZero(string name) => json.Optional(name)?.AsInt() ?? 0;

        public string Text(string name) => json.Member(name).AsText();

        public string TextOrEmpty(string name) => json.Optional(name)?.AsText() ?? "";

        public JsonElement.ArrayEnumerator Items() =>
            json.ValueKind == JsonValueKind.Array ? json.EnumerateArray() : throw new JsonException($"{json.ValueKind} is not a list.");

        public int AsInt() =>
            double.TryParse(json.AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && number is >= int.MinValue and <= int.MaxValue
                ? (int)number
                : throw new JsonException($"{json.GetRawText()} is not a number.");

        public string AsText()
        {
            try
            {
                return json.ValueKind == JsonValueKind.Number ? json.GetRawText() : json.GetString() ?? "";
            }
            catch (InvalidOperationException error)
            {
                throw new JsonException($"{json.ValueKind} is not a text.", error);
            }
        }
    }
}
