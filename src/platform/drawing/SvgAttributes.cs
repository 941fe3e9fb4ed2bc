/*
 * Splits an attribute at spaces and commas and parses the words as numbers, from which the
 * narrower readers pick by count. A missing attribute gives an empty array, or null where one
 * value or point is wanted, but a malformed number throws.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Thornkeep.Platform;

/// <summary>Reads the attributes that our art carries.</summary>
internal static class SvgAttributes
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static string[] Words(this XElement element, string name) =>
        element.Text(name)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];

    public static float[] Numbers(this XElement element, string name) =>
    [
        .. element.Words(name).Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"{name} holds \"{word}\", which is no number")),
    ];

    /// <summary>
    /// Any other count gives null, so "1 2" reads as if absent.
    /// </summary>
    public static float? Number(this XElement element, string name) => element.Numbers(name) is [var number] ? number : null;

    public static Vector2? Point(this XElement element, string name) => element.Numbers(name) is [var x, var y] ? new(x, y) : null;

    /// <summary>
    /// Sizes must be above zero, as Sprite.FromSvg divides by them.
    /// </summary>
    public static Rect ViewBox(this XElement root) =>
        root.Numbers("viewBox") is [var x, var y, > 0 and var width, > 0 and var height]
            ? new Rect(x, y, width, height)
            : throw new FormatException("viewBox is missing or empty");
}
