/*
 * Damages input with draws from one seeded Dice, so the same seed and the same order of calls give
 * the same damage. A stored object is lost, swapped for an odd value or, if it is a string, mostly
 * handed to the text overload. That overload cuts, repeats or overwrites characters, or replaces a
 * value or list that the regexes find.
 */
using System.Text.RegularExpressions;

namespace Thornkeep.Harness;

/// <summary>Damages texts and stored values, in ways that break their form and in ways that keep it but make no sense.</summary>
public sealed partial class Mutator(int seed)
{
    private static readonly string[] OddValues =
    [
        "0", "-1", "7", "99", "10001", "11001", "50001", "99999", "2147483647", "-2147483648", "99999999999999999999", "1e39", "0.5",
        "NaN", "null", "true", "\"\"", "\"{0} <size=\"", "\"12/31/9999 23:59:59\"", "\"01/01/0001 00:00:00\"", "[]", "{}", "[null]", "",
    ];

    private static readonly object[] OddStoredValues =
    [
        0L, -1L, 7L, 99L, 99_999L, (long)int.MaxValue, (long)int.MinValue, long.MaxValue, long.MinValue, 0.5, double.PositiveInfinity,
        "", "x",
    ];

    public Random Dice { get; } = new(seed);

    /// <summary>Null stands for a key that is lost.</summary>
    public object? Mutate(object stored) => Dice.Next(10) switch
    {
        0 => null,
        > 1 when stored is string text => Mutate(text),
        _ => Pick(OddStoredValues),
    };

    public string Mutate(string text)
    {
        // Both ends are inclusive, so an empty text gives 0 and 0, and the span never runs past
        // the end or beyond 40 characters.
        var at = Dice.Next(text.Length + 1);
        var length = Dice.Next(Math.Min(text.Length - at, 40) + 1);
        var value = Values().Matches(text) is { Count: > 0 } values ? values[Dice.Next(values.Count)] : null;
        var list = FlatLists().Matches(text) is { Count: > 0 } lists ? lists[Dice.Next(lists.Count)] : null;
        // Without a list, 5 joins 6 to 9 in the default case; without a value either, the whole
        // text is replaced. The last list choice doubles the items: "[1,2]" becomes "[1,2,1,2]",
        // while "[]" becomes the malformed "[,]".
        return Dice.Next(10) switch
        {
            0 or 1 => text[..at],
            2 => text.Remove(at, length),
            3 => text.Insert(at, text.Substring(at, length)),
            4 => text.Remove(at, Math.Min(1, length)).Insert(at, $"{(char)Dice.Next(128)}"),
            5 when list is not null => Replace(list, Pick(["[]", "null", $"[{Pick(OddValues)}]", $"{list.Value[..^1]},{list.Value[1..]}"])),
            _ => value is null ? Pick(OddValues) : Replace(value, Pick(OddValues)),
        };

        string Replace(Match part, string other) => text.Remove(part.Index, part.Length).Insert(part.Index, other);
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Dice.Next(items.Count)];

    /// <summary>Numbers, flags and the texts that are values in JSON.</summary>
    [GeneratedRegex("""(?<=:)"[^"]*"|(?<![\w/])-?\d[\d.]*(?![\w/])|true|false""", RegexOptions.IgnoreCase)]
    private static partial Regex Values();

    [GeneratedRegex(@"\[[^\[\]\n]*\](?!\.)")]
    private static partial Regex FlatLists();
}
