/*
 * Converts the short JSON forms of vectors, rectangles and colours while Assets.ReadJson parses a
 * file; Assets.JsonOptions registers the converters. The two array forms share ReadNumbers, which
 * holds them to an exact count. A wrong count or an unreadable colour ends in a JsonException,
 * which ReadJson turns into an AssetException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornkeep.Platform;

/// <summary>Reads a value in the short form that asset files use. Assets are never written.</summary>
internal abstract class AssetConverter<T> : JsonConverter<T>
{
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => throw new NotSupportedException();

    /// <summary>
    /// Starts on the opening bracket and must leave the reader on the closing one, where the
    /// serializer expects a converter to stop. For a count of 2, [1] fails in the loop and [1, 2,
    /// 3] at the last check.
    /// </summary>
    protected static float[] ReadNumbers(ref Utf8JsonReader reader, int count)
    {
        var numbers = new float[count];
        var isWellFormed = reader.TokenType == JsonTokenType.StartArray;
        for (var i = 0; isWellFormed && i < count; i++)
        {
            isWellFormed = reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out numbers[i]);
        }

        return isWellFormed && reader.Read() && reader.TokenType == JsonTokenType.EndArray
            ? numbers
            : throw new JsonException($"Expected an array of {count} numbers.");
    }
}

internal sealed class VectorConverter : AssetConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => new(ReadNumbers(ref reader, 2));
}

/// <summary>[x, y, width, height].</summary>
internal sealed class RectConverter : AssetConverter<Rect>
{
    public override Rect Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var numbers = ReadNumbers(ref reader, 4);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }
}

internal sealed class ColorConverter : AssetConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("Expected a colour such as \"#8a5d3b\".");
}
