/*
 * Supplies the per-sample maths of synthesis: an oscillator that makes a wave and a filter that
 * shapes a signal. Both are mutable structs that carry state from one sample to the next, so
 * samples must be asked for in order, and a copy goes its own way from then on.
 */
namespace Thornkeep.Platform.Synthesis;

/// <summary>Gives a wave sample by sample.</summary>
internal struct Oscillator(Wave wave, float rough, Random noise)
{
    private float phase;
    private float bellPhase;
    private float age;
    private float stray;
    private float pop;

    public float Next(float frequency)
    {
        // Part of a cycle per sample: a steady 440 Hz gives 0.01375, about 73 samples a cycle.
        var step = frequency * (1 + (stray * 0.3f)) / Mixer.SampleRate;
        phase += step;
        if (phase >= 1)
        {
            phase %= 1;
            // Drawn once a cycle, so pitch and loudness waver between cycles and not within one.
            stray = rough * White();
        }

        return (1 + stray) * wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => (4 * MathF.Abs(phase - 0.5f)) - 1,
            Wave.Saw => Saw(phase, step),
            Wave.Square => (Saw(phase, step) - Saw((phase + 0.5f) % 1, step)) * 0.7f,
            Wave.Bell => Bell(step),
            Wave.Crackle => White() * (pop = noise.NextSingle() < step ? 1 + (2 * noise.NextSingle()) : pop * 0.985f),
            _ => White(),
        };
    }

    // The jump is rounded over two samples; a sharp one would alias into a whine.
    private static float Saw(float phase, float step)
    {
        // At phase 0 the ramp's -1 gains 1, and just before phase 1 it loses nearly 1, so both
        // sides of the jump meet near 0.
        var sinceJump = MathF.Max(1 - (phase / step), 0);
        var beforeJump = MathF.Max(1 - ((1 - phase) / step), 0);
        return (2 * phase) - 1 + (sinceJump * sinceJump) - (beforeJump * beforeJump);
    }

    // A modulator that is no whole multiple of the pitch rings like metal, and mellows as it fades.
    private float Bell(float step)
    {
        bellPhase = (bellPhase + (step * 3.5f)) % 1;
        age += 1f / Mixer.SampleRate;
        return MathF.Sin((MathF.Tau * phase) + (1.3f / (1 + (age * 14)) * MathF.Sin(MathF.Tau * bellPhase)));
    }

    private readonly float White() => (2 * noise.NextSingle()) - 1;
}

/// <summary>A two-pole filter whose frequency may change with every sample.</summary>
internal struct Filter
{
    private float bandState;
    private float lowState;
    private float tunedTo;
    private float tuning;

    public float LowPass(float input, float frequency) => Step(input, frequency, damping: 1.2f).Low;

    /// <summary>
    /// Light damping lets the tuned frequency ring at 1 / 0.25 = 4 times its strength, 2.4 after
    /// scaling.
    /// </summary>
    public float BandPass(float input, float frequency) => Step(input, frequency, damping: 0.25f).Band * 0.6f;

    private (float Low, float Band) Step(float input, float frequency, float damping)
    {
        // The tangent is taken anew only when the frequency changes. The cap of 0.45 keeps it
        // below half the sample rate, where it would run to infinity.
        if (frequency != tunedTo)
        {
            (tunedTo, tuning) = (frequency, MathF.Tan(MathF.PI * MathF.Min(frequency / Mixer.SampleRate, 0.45f)));
        }

        var band = (bandState + (tuning * (input - lowState))) / (1 + (tuning * (tuning + damping)));
        var low = lowState + (tuning * band);
        bandState = (2 * band) - bandState;
        lowState = (2 * low) - lowState;
        return (low, band);
    }
}
