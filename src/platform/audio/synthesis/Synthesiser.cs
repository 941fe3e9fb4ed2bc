/*
 * Loads recipes and instruments, then renders a recipe by name. Load checks the names that recipes
 * refer to, so Record can look them up without a test of its own. Record builds the tape,
 * following Like by recursion, and Render masters it once, at the end. AudioClip calls Render from
 * tasks, so both dictionaries must stay unchanged after loading.
 */
namespace Thornkeep.Platform.Synthesis;

/// <summary>Turns the recipes under <c>assets/sound/clips</c> into samples.</summary>
internal sealed class Synthesiser(Dictionary<string, Recipe> recipes, Dictionary<string, Tone[]> instruments)
{
    private const float LoopLevel = 0.15f;
    private const float EffectLevel = 0.22f;

    public IEnumerable<string> Names => recipes.Keys;

    public static Synthesiser Load()
    {
        var instruments = Assets.ReadJson<Dictionary<string, Tone[]>>("sound/instruments.json");
        // ToDictionary throws if two files define the same name.
        var recipes = Assets.List("sound/clips", "*.json")
            .SelectMany(Assets.ReadJson<Dictionary<string, Recipe>>)
            .ToDictionary(entry => Assets.Normalize(entry.Key), entry => entry.Value);
        foreach (var (name, recipe) in recipes)
        {
            var unknown = recipe.Like is { } like && !recipes.ContainsKey(Assets.Normalize(like))
                ? like
                : recipe.Tracks.FirstOrDefault(track => !instruments.ContainsKey(track.Instrument))?.Instrument;
            if (unknown is not null)
            {
                throw new AssetException($"The sound \"{name}\" names \"{unknown}\", which does not exist.");
            }
        }

        return new Synthesiser(recipes, instruments);
    }

    public short[] Render(string name)
    {
        var (tape, loops, level) = Record(recipes[name]);
        return loops ? tape.Master(LoopLevel * level, stretch: 3) : tape.Master(EffectLevel * level, stretch: 0.08f);
    }

    private (Tape Tape, bool Loops, float Level) Record(Recipe recipe)
    {
        // The other recipe arrives with its reverb and wrap done, and the pitch bends only that,
        // not the tones and tracks added below. A chain of Like must come to an end. Levels
        // multiply: 0.5 and 0.8 give 0.4.
        var (tape, loops, level) = recipe.Like is { } like ? Record(recipes[Assets.Normalize(like)]) : (new Tape(), false, 1);
        if (recipe.Pitch is not [1])
        {
            tape = tape.PlayedAt(recipe.Pitch);
        }

        foreach (var tone in recipe.Tones)
        {
            tone.Play(tape, start: 0, frequency: 1, noteLength: recipe.Step, gain: 1);
        }

        var score = new Score(recipe);
        tape.Expect(score.TuneLength);
        foreach (var track in recipe.Tracks)
        {
            foreach (var note in score.NotesOf(track))
            {
                // Play takes the frequency before the length, unlike the tuple; both are floats,
                // so a swap would still compile.
                Array.ForEach(instruments[track.Instrument], tone => tone.Play(tape, note.Start, note.Frequency, note.Length, note.Gain));
            }
        }

        if (recipe.Reverb > 0)
        {
            tape.AddReverb(recipe.Reverb);
        }

        // Wrapping follows the reverb, so that echoes past the end fold onto the start. A Loop
        // shorter than the tune gives way to the tune's length.
        var loop = MathF.Max(recipe.Loop, score.TuneLength);
        if (loop > 0)
        {
            tape.WrapAt(loop);
        }

        return (tape, loops || loop > 0, level * recipe.Level);
    }
}
