/*
 * Turns the words of a track into timed notes, which Synthesiser plays through the track's
 * instrument. NotesOf walks the steps, merges holds into the note before them and gets the pitches
 * from FrequenciesOf, which reads them from the word itself or from the chord of the bar. Notes
 * are produced lazily, so a bad word throws only when enumeration reaches it.
 */
namespace Thornkeep.Platform.Synthesis;

/// <summary>Reads the notes of a recipe's tracks.</summary>
internal sealed class Score(Recipe recipe)
{
    /// <summary>
    /// A letter's index is its semitones above C: D is 2, A is 9.
    /// </summary>
    private const string Letters = "C.D.EF.G.A.B";

    private readonly string[] chords = Words(recipe.Chords);

    /// <summary>Zero for a recipe without chords.</summary>
    public float TuneLength => chords.Length * recipe.Bar * recipe.Step;

    /// <summary>A hit has the frequency 1, which leaves a drum's own pitch as it is.</summary>
    public IEnumerable<(float Start, float Length, float Frequency, float Gain)> NotesOf(Track track)
    {
        var words = Words(track.Notes);
        var first = track.From * recipe.Bar;
        var end = chords.Length > 0 ? chords.Length * recipe.Bar : words.Length;
        for (var step = first; step < end; step++)
        {
            var word = WordAt(step);
            if (word is "-" or ".")
            {
                continue;
            }

            var steps = 1;
            // "C4 - -" becomes one note of three steps. WordAt wraps, so in a tune the holds that
            // open a pattern lengthen the last note of its previous round.
            while (step + steps < end && WordAt(step + steps) == "-")
            {
                steps++;
            }

            var accent = word == "o" ? 0.45f : step % 2 == 0 ? 1 : 0.85f;
            foreach (var frequency in FrequenciesOf(word, track, step / recipe.Bar))
            {
                yield return (step * recipe.Step, steps * recipe.Step * 0.92f, frequency, accent * track.Gain);
            }
        }

        string WordAt(int step) => words[(step - first) % words.Length];
    }

    private static string[] Words(string text) => text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Semitones above C of the note that a word begins with.</summary>
    private static int PitchClass(string word)
    {
        // Letters contains dots, so a word that starts with one would otherwise pass as a
        // semitone.
        var natural = word[0] == '.' ? -1 : Letters.IndexOf(word[0]);
        return natural < 0
            ? throw new AssetException($"\"{word}\" is no note.")
            : natural + word switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
    }

    private IEnumerable<float> FrequenciesOf(string word, Track track, int bar)
    {
        if (word is "x" or "o")
        {
            return [1];
        }

        return char.IsAsciiDigit(word[0])
            ? word.Select(digit => Hertz(ChordNote(chords[bar], digit - '0'), track.Octave))
            : [Hertz(PitchClass(word), word[^1] - '0')];

        // A4 has 9 semitones and octave 4, so without transposing the exponent is 0 and the result
        // 440.
        float Hertz(int semitones, int octave) => 440 * MathF.Pow(2, ((semitones + track.Transpose - 9) / 12f) + octave - 4);
    }

    /// <summary>
    /// For the chord Am, the indices 0, 1, 2 and 3 give 9, 12, 16 and 21.
    /// </summary>
    private static int ChordNote(string chord, int index) =>
        PitchClass(chord) + (12 * (index / 3)) + (index % 3) switch { 0 => 0, 1 => chord.EndsWith('m') ? 3 : 4, _ => 7 };
}
