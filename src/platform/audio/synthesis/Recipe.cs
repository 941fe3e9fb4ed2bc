namespace Thornkeep.Platform.Synthesis;

/// <summary>How a clip is made: tones and tracks of notes summed, or another recipe played back at another pitch.</summary>
internal sealed record Recipe
{
    public Tone[] Tones { get; init; } = [];

    public Track[] Tracks { get; init; } = [];

    /// <summary>Seconds of one step of a track.</summary>
    public float Step { get; init; } = 0.1f;

    /// <summary>Steps in a bar.</summary>
    public int Bar { get; init; } = 8;

    /// <summary>One chord a bar, such as "Am F C G". A recipe with chords is a tune, and loops after its last bar.</summary>
    public string Chords { get; init; } = "";

    /// <summary>Seconds after which an ambience loops. What sounds past the end wraps round, so the seam is never heard.</summary>
    public float Loop { get; init; }

    /// <summary>How much of a room is heard, from 0 to 1.</summary>
    public float Reverb { get; init; }

    /// <summary>Loudness against other clips, which are all brought to one level.</summary>
    public float Level { get; init; } = 1;

    /// <summary>The recipe that this one plays back.</summary>
    public string? Like { get; init; }

    /// <summary>The speed of that playback, from its start to its end.</summary>
    public float[] Pitch { get; init; } = [1];
}

/// <summary>An instrument's notes. They repeat to the end of a tune.</summary>
/// <param name="Notes">
/// One word a step: a note ("F#4"), a note of the bar's chord ("0" its root, "1" its third, "2" its fifth, "3" the root above, and
/// "012" all of the triad), a hit ("x", or "o" for a soft one), "-" to hold or "." to rest. "|" is only for the eye.
/// </param>
internal sealed record Track(string Instrument, string Notes)
{
    public float Gain { get; init; } = 1;

    /// <summary>The octave in which a chord's root lies.</summary>
    public int Octave { get; init; } = 3;

    /// <summary>Semitones added to every note.</summary>
    public int Transpose { get; init; }

    /// <summary>The bar of a tune at which the track joins.</summary>
    public int From { get; init; }
}
