/*
 * Lays out one text at a time. Set turns it into letters, Fit chooses Scale and breaks the letters
 * into lines, and Draw paints those lines. The lines are index ranges into the letters, so Fit
 * must run after Set and before Draw. Measure uses the same lines and may run Fit itself, so Fit
 * has to be called again with the final room before drawing. Widths and sizes are kept unscaled,
 * and Scale is applied when they are compared with the room or drawn.
 */
using System.Text;

namespace Thornkeep.Platform;

/// <summary>Breaks a text into lines, finds the size at which they fit, and draws them.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// LineHeight and Ascent are multiples of a letter's size. Tolerance is slack in the units of
    /// the room, so that rounding does not shrink or wrap a text given exactly the size it
    /// measured.
    /// </summary>
    private const float LineHeight = 1.26f, Ascent = 0.99f, SmallestScale = 0.5f, ScaleStep = 0.05f, Tolerance = 0.5f;

    /// <summary>Below this scale a one-line text reads better on two lines.</summary>
    private const float SmallestUnbrokenScale = 0.7f;

    private const string NeverFirst = "，。、．：；！？）》」』】…ー～・々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;!?)%";
    private const string NeverLast = "（《「『【(";

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private (string Text, float Size, bool HasMarkup) source = ("", 0, false);
    private Vector2 extent;
    /// <summary>
    /// Set by FindLineEnd when a line had to end inside a word; Break clears it and TryWrapping
    /// reads it.
    /// </summary>
    private bool splitsWord;

    public float Scale { get; private set; } = 1;

    /// <summary>
    /// True when the text does not fit even at SmallestScale; it is still laid out, at that scale.
    /// </summary>
    public bool Overflows { get; private set; }

    /// <summary>The size of the lines as laid out, before scaling.</summary>
    public Vector2 Extent => extent;

    public void Set(string text, float size, bool hasMarkup)
    {
        // Labels that set the same text again keep their letters and lines.
        if (source == (text, size, hasMarkup))
        {
            return;
        }

        source = (text, size, hasMarkup);
        letters.Clear();
        // Composing first lets a base letter and its accent share one glyph where Unicode has a
        // composed character.
        ReadOnlySpan<char> rest = text.IsNormalized() ? text : text.Normalize();
        while (!rest.IsEmpty)
        {
            rest = hasMarkup ? Markup.Parse(rest, size, letters) : Markup.TakeLetter(rest, size, null, letters);
        }
    }

    /// <summary>The room the text needs within a width. Never less than a line high, so that filling a label moves nothing.</summary>
    public Vector2 Measure(float maxWidth, bool wraps)
    {
        // An infinite width breaks at newlines alone, which gives the natural size.
        Break(float.PositiveInfinity);
        var natural = extent;
        if (natural.X <= maxWidth + Tolerance)
        {
            return natural;
        }

        // Claiming the whole width keeps a wrapped text's lines as they are when it is laid out in what it asked for.
        Fit(new Vector2(maxWidth, float.PositiveInfinity), wraps);
        return new Vector2(maxWidth, MathF.Max(natural.Y, extent.Y * Scale));
    }

    public void Fit(Vector2 room, bool wraps)
    {
        Overflows = false;
        Break(float.PositiveInfinity);
        // An empty text keeps scale 1 even in a room lower than a line. Otherwise the tighter side
        // decides: 500 wide in a room of 400 gives 400.5 / 500, about 0.8, which a one-line text
        // accepts and a wrapping one does not.
        var unbroken = letters.Count == 0 ? 1 : MathF.Min(1, MathF.Min((room.X + Tolerance) / extent.X, (room.Y + Tolerance) / extent.Y));
        Scale = unbroken;
        if (unbroken >= (wraps ? 1 : SmallestUnbrokenScale))
        {
            return;
        }

        // Words are kept whole at any size that allows it; only then may one be split.
        if (TryWrapping(room, wraps ? 1 : SmallestUnbrokenScale, MathF.Max(unbroken, SmallestScale), maySplit: false))
        {
            return;
        }

        if (unbroken < SmallestScale && wraps && TryWrapping(room, SmallestUnbrokenScale, SmallestScale, maySplit: true))
        {
            return;
        }

        (Scale, Overflows) = (MathF.Max(unbroken, SmallestScale), unbroken < SmallestScale);
        // The failed attempts left their own lines behind, so they are broken anew for the final
        // scale.
        Break(Overflows && wraps ? room.X / Scale : float.PositiveInfinity);
    }

    /// <param name="align">How much of the spare room lies to the left of, and above, the text.</param>
    public void Draw(in Brush brush, Rect area, Vector2 align, Color color, bool outline)
    {
        // The y axis points up: with 100 of height, 60 of text and align.Y at 0.5, the text starts
        // 20 below the upper edge.
        var top = area.Y + area.Height - (area.Height - extent.Y * Scale) * align.Y;
        foreach (var line in lines)
        {
            var pen = new Vector2(area.X + (area.Width - line.Width * Scale) * align.X, top - line.Size * Ascent * Scale);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = letters[i];
                // The outline pass ignores tag colours. Otherwise a letter's own alpha is
                // multiplied by the label's, so coloured letters fade with the rest.
                var ink = !outline && letter.Color is { } own ? own with { A = own.A * color.A } : color;
                letter.Glyph.Draw(brush, pen, letter.Size * Scale, ink, outline);
                pen.X += letter.Glyph.Advance * letter.Size * Scale;
            }

            top -= line.Size * LineHeight * Scale;
        }
    }

    private static bool IsIdeographic(Rune rune) => rune.Value is (>= 0x2e80 and <= 0x9fff) or (>= 0xf900 and <= 0xffef);

    /// <summary>
    /// Without the BMP test the cast could cut a higher code point down to a listed character, as
    /// U+1002C to a comma.
    /// </summary>
    private static bool IsAmong(Rune rune, string set) => rune.IsBmp && set.Contains((char)rune.Value);

    private bool TryWrapping(Vector2 room, float largest, float smallest, bool maySplit)
    {
        // Scale itself is the loop variable, so success leaves Scale and lines matching. The 0.001
        // keeps rounding in the repeated subtraction from skipping the smallest step.
        for (Scale = largest; Scale >= smallest - 0.001f; Scale -= ScaleStep)
        {
            // The room is divided by the scale because letters are measured unscaled: at 0.5, a
            // line holds twice the width.
            Break((room.X + Tolerance) / Scale);
            if ((maySplit || !splitsWord) && extent.Y * Scale <= room.Y + Tolerance)
            {
                return true;
            }
        }

        return false;
    }

    private void Break(float maxWidth)
    {
        lines.Clear();
        (extent, splitsWord) = (Vector2.Zero, false);
        // The bound includes letters.Count so that an empty text, or one ending in a newline,
        // still gets a last empty line, as high as the base size.
        for (var start = 0; start <= letters.Count;)
        {
            var (end, next) = FindLineEnd(start, maxWidth);
            var (width, size) = (0f, end > start ? 0 : source.Size);
            for (var i = start; i < end; i++)
            {
                (width, size) = (width + letters[i].Glyph.Advance * letters[i].Size, MathF.Max(size, letters[i].Size));
            }

            lines.Add(new Line(start, end, width, size));
            extent = new Vector2(MathF.Max(extent.X, width), extent.Y + size * LineHeight);
            start = next;
        }
    }

    private (int End, int Next) FindLineEnd(int start, float maxWidth)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].Rune.Value == '\n')
            {
                return (i, i + 1);
            }

            if (i > start && MayBreakBefore(i))
            {
                lastBreak = i;
            }

            width += letters[i].Glyph.Advance * letters[i].Size;
            // The first letter is accepted at any width, so each line makes progress. Spaces may
            // hang over the edge, as they are trimmed when the line wraps.
            if (width <= maxWidth || i == start || letters[i].Rune.Value == ' ')
            {
                continue;
            }

            // No break was found since the start, so the word is cut before letter i. With letters
            // 10 wide and a limit of 35, "ab cd" instead ends after b and resumes at c.
            splitsWord |= lastBreak == start;
            var next = lastBreak == start ? i : lastBreak;
            var end = next;
            while (end > start && letters[end - 1].Rune.Value == ' ')
            {
                end--;
            }

            return (end, next);
        }

        // One past the count ends the loop in Break.
        return (letters.Count, letters.Count + 1);
    }

    private bool MayBreakBefore(int index)
    {
        var (before, after) = (letters[index - 1].Rune, letters[index].Rune);
        // These bans come first, so they also hold beside ideographs. Refusing a break before a
        // space leaves a run of spaces on the earlier line.
        if (after.Value == ' ' || IsAmong(after, NeverFirst) || IsAmong(before, NeverLast))
        {
            return false;
        }

        return before.Value == ' ' || (before.Value == '-' && Rune.IsLetter(after)) || IsIdeographic(before) || IsIdeographic(after);
    }

    private readonly record struct Line(int Start, int End, float Width, float Size);
}
