/*
 * Turns tagged text into a flat list of letters that each carry their own glyph, size and colour.
 * Parse calls itself for an opening tag it understands, and the inner call hands back the text
 * after the closing tag, so nesting lives on the call stack. TakeLetter consumes one character,
 * and ColorOf reads colour values. Strip runs the same parser and keeps the characters alone.
 */
using System.Globalization;
using System.Text;

namespace Thornkeep.Platform;

/// <summary>One character of a text, with the size and colour that the tags around it give it.</summary>
internal readonly record struct Letter(Rune Rune, Glyph Glyph, float Size, Color? Color);

/// <summary>Reads <c>&lt;color=#rrggbb&gt;</c> and <c>&lt;size=30&gt;</c> tags. Anything else in angle brackets is ordinary text.</summary>
internal static class Markup
{
    /// <summary>
    /// ColorOf looks names up by span, which needs a comparer that supports it, as
    /// OrdinalIgnoreCase does.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Theme.Red,
        ["green"] = Theme.DarkGreen,
        ["lime"] = Theme.Green,
        ["blue"] = Theme.Blue,
        ["yellow"] = Theme.Gold,
        ["orange"] = Color.Hex(0xf08a3c),
        ["purple"] = Theme.Violet,
        ["grey"] = Color.Hex(0x8c8690),
        ["white"] = Color.White,
        ["black"] = Theme.Ink,
    };

    public static string Strip(string text)
    {
        if (!text.Contains('<'))
        {
            return text;
        }

        List<Letter> letters = [];
        Parse(text, 1, letters);
        return string.Concat(letters.Select(letter => letter.Rune));
    }

    /// <summary>Appends a text's letters, up to the tag that closes the span they are in; returns what is left after it.</summary>
    public static ReadOnlySpan<char> Parse(ReadOnlySpan<char> text, float size, List<Letter> letters, Color? color = null, int depth = 0)
    {
        while (!text.IsEmpty)
        {
            // A '<' without a later '>' gives -1, and an empty pair of brackets gives an empty
            // tag; both end up in TakeLetter as ordinary text.
            var end = text[0] == '<' ? text.IndexOf('>') : -1;
            var tag = end > 0 ? text[1..end] : [];
            // Either closing tag ends the innermost span, so /size closes a colour too.
            if (tag is "/color" or "/size" && depth > 0)
            {
                return text[(end + 1)..];
            }

            // Closing tags left over at depth 0 vanish here, as bold tags do at any depth.
            if (tag is "/color" or "/size" or "b" or "/b")
            {
                text = text[(end + 1)..];
            }
            else if (tag.StartsWith("color=") && ColorOf(tag[6..].Trim('"')) is { } tagColor)
            {
                text = Parse(text[(end + 1)..], size, letters, tagColor, depth + 1);
            }
            else if (tag.StartsWith("size=") && float.TryParse(tag[5..], CultureInfo.InvariantCulture, out var tagSize) && tagSize > 0)
            {
                // The size is absolute, not a factor: 30 inside 60 gives 30. The outer colour
                // carries on.
                text = Parse(text[(end + 1)..], tagSize, letters, color, depth + 1);
            }
            else
            {
                text = TakeLetter(text, size, color, letters);
            }
        }

        return text;
    }

    public static ReadOnlySpan<char> TakeLetter(ReadOnlySpan<char> text, float size, Color? color, List<Letter> letters)
    {
        // The length is 2 for a surrogate pair and otherwise 1, so the caller's loop advances even
        // when a carriage return is dropped. The text must not be empty.
        Rune.DecodeFromUtf16(text, out var rune, out var length);
        if (rune.Value != '\r')
        {
            letters.Add(new Letter(rune, Fonts.GlyphOf(rune), size, color));
        }

        return text[length..];
    }

    private static Color? ColorOf(ReadOnlySpan<char> name)
    {
        if (name is not ['#', .. var digits])
        {
            return NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var named) ? named : null;
        }

        // Each short digit is doubled, so #f80 reads as ff8800.
        if (digits is [var r, var g, var b])
        {
            return Color.TryParse([r, r, g, g, b, b], out var doubled) ? doubled : null;
        }

        return Color.TryParse(digits, out var color) ? color : null;
    }
}
