namespace Thornkeep.Platform.Synthesis;

/// <summary>A recording that grows as tones are added to it, and is then mastered into a clip.</summary>
internal sealed class Tape
{
    private const float Ceiling = 0.89f;
    private const float LongestTail = 4;

    private static readonly float[] RoomEchoes = [0.0297f, 0.0371f, 0.0411f, 0.0533f, 0.0719f, 0.1013f];

    private float[] samples = [];
    private int length;

    /// <summary>Seeded, so that a clip is the same on every run.</summary>
    public Random Noise { get; } = new(1);

    /// <summary>Makes room for a tune and its dying echoes at once: growing by steps would leave megabytes of garbage.</summary>
    public void Expect(float seconds)
    {
        if (seconds > 0)
        {
            Array.Resize(ref samples, Math.Max(samples.Length, SamplesIn(seconds + LongestTail)));
        }
    }

    public Span<float> Reserve(float start, float seconds)
    {
        var (first, count) = (SamplesIn(start), SamplesIn(seconds));
        length = Math.Max(length, first + count);
        if (length > samples.Length)
        {
            Array.Resize(ref samples, Math.Max(length, samples.Length * 2));
        }

        return samples.AsSpan(first, count);
    }

    /// <summary>This recording played back at a speed that follows the contour.</summary>
    public Tape PlayedAt(float[] speed)
    {
        var played = new List<float>();
        for (var place = 0d; place < length - 1; place += Tone.Sample(speed, (float)place / length))
        {
            played.Add(float.Lerp(samples[(int)place], samples[(int)place + 1], (float)(place % 1)));
        }

        return new Tape { samples = [.. played], length = played.Count };
    }

    public void AddReverb(float amount)
    {
        const float SecondsToSilence = 1.3f;
        Reserve((float)length / Mixer.SampleRate, SecondsToSilence);
        var dry = samples[..length];
        foreach (var echo in RoomEchoes)
        {
            var line = new float[SamplesIn(echo)];
            var feedback = MathF.Pow(0.001f, echo / SecondsToSilence);
            var muffled = 0f;
            for (var i = 0; i < length; i++)
            {
                ref var delayed = ref line[i % line.Length];
                muffled += (delayed - muffled) * 0.5f;
                samples[i] += muffled * amount * 0.3f;
                delayed = dry[i] + (muffled * feedback);
            }
        }
    }

    /// <summary>Lays all that sounds after so many seconds over the beginning.</summary>
    public void WrapAt(float seconds)
    {
        var end = Reserve(0, seconds).Length;
        for (var i = end; i < length; i++)
        {
            samples[i % end] += samples[i];
        }

        length = end;
    }

    /// <summary>Brings the loudest stretch of that many seconds to a level, and rounds off what would then clip.</summary>
    public short[] Master(float level, float stretch)
    {
        var window = Math.Min(SamplesIn(stretch), length);
        var loudest = 0f;
        for (var first = 0; first < length; first += window)
        {
            var energy = 0d;
            foreach (var sample in samples.AsSpan(first, Math.Min(window, length - first)))
            {
                energy += sample * sample;
            }

            loudest = MathF.Max(loudest, MathF.Sqrt((float)energy / window));
        }

        var gain = level / MathF.Max(loudest, 1e-6f) / Ceiling;
        var mastered = new short[length];
        for (var i = 0; i < length; i++)
        {
            mastered[i] = (short)(MathF.Tanh(samples[i] * gain) * Ceiling * short.MaxValue);
        }

        return mastered;
    }

    private static int SamplesIn(float seconds) => (int)(seconds * Mixer.SampleRate);
}
