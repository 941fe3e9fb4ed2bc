using System.Globalization;

namespace Thornkeep.Game;

/// <summary>A family of clips numbered from 1, such as the five takes of a blow.</summary>
public sealed class SoundSet
{
    private readonly string[] names;

    public SoundSet(string pattern, int count)
    {
        Pattern = pattern;
        names = [.. Enumerable.Range(1, count).Select(number => string.Format(CultureInfo.InvariantCulture, pattern, number))];
    }

    public string Pattern { get; }

    public IReadOnlyList<string> Names => names;

    public string this[int number] => names[number - 1];

    /// <summary>One of the clips, drawn at random.</summary>
    public string Any() => Rng.Pick(names);
}
