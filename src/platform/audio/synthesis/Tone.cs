namespace Thornkeep.Platform.Synthesis;

internal enum Wave { Sine, Triangle, Square, Saw, Bell, Noise, Crackle }

/// <summary>
/// One oscillator with its envelope and filters. Each array is a contour: values spread evenly over the tone's length. In an
/// instrument, a note's frequency multiplies <see cref="Pitch"/>, and a tone without a <see cref="Length"/> lasts as the note does.
/// </summary>
internal sealed record Tone(Wave Wave)
{
    public float At { get; init; }

    public float Length { get; init; }

    public float Gain { get; init; } = 1;

    /// <summary>Hertz; for crackle, pops a second.</summary>
    public float[] Pitch { get; init; } = [1];

    public float Attack { get; init; } = 0.003f;

    /// <summary>How fast the tone dies away, per second.</summary>
    public float Decay { get; init; }

    /// <summary>Seconds of fading after the length.</summary>
    public float Release { get; init; } = 0.03f;

    public float[]? LowPass { get; init; }

    /// <summary>Resonances that are heard side by side; two make a vowel.</summary>
    public float[][] Bands { get; init; } = [];

    /// <summary>Rate, and depth as a share of the pitch.</summary>
    public Vector2 Vibrato { get; init; }

    /// <summary>Rate and depth.</summary>
    public Vector2 Tremolo { get; init; }

    /// <summary>How far each cycle's pitch and strength stray: it turns a hum into a growl.</summary>
    public float Rough { get; init; }

    public int Times { get; init; } = 1;

    /// <summary>Seconds between repeats.</summary>
    public float Every { get; init; }

    /// <summary>Factors on the pitch and the gain of each repeat.</summary>
    public Vector2 Drift { get; init; } = Vector2.One;

    public static float Sample(float[] contour, float progress)
    {
        var place = Maths.Clamp01(progress) * (contour.Length - 1);
        var index = (int)place;
        return float.Lerp(contour[index], contour[Math.Min(index + 1, contour.Length - 1)], place - index);
    }

    /// <summary>Adds the tone and its repeats to a recording.</summary>
    public void Play(Tape tape, float start, float frequency, float noteLength, float gain)
    {
        for (var i = 0; i < Times; i++)
        {
            PlayOnce(tape, start + At + (i * Every), frequency * MathF.Pow(Drift.X, i), Length > 0 ? Length : noteLength,
                gain * Gain * MathF.Pow(Drift.Y, i));
        }
    }

    private void PlayOnce(Tape tape, float start, float frequency, float length, float gain)
    {
        var samples = tape.Reserve(start, length + Release);
        var oscillator = new Oscillator(Wave, Rough, tape.Noise);
        var lowPass = default(Filter);
        var bands = new Filter[Bands.Length];
        var decay = MathF.Exp(-Decay / Mixer.SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Mixer.SampleRate;
            var progress = time / length;
            var value = oscillator.Next(frequency * Sample(Pitch, progress) * (1 + Swing(Vibrato, time)));
            if (bands.Length > 0)
            {
                var dry = value;
                value = 0;
                for (var band = 0; band < bands.Length; band++)
                {
                    value += bands[band].BandPass(dry, Sample(Bands[band], progress));
                }
            }

            if (LowPass is not null)
            {
                value = lowPass.LowPass(value, Sample(LowPass, progress));
            }

            var envelope = MathF.Min(time / Attack, 1) * Maths.Clamp01((length + Release - time) / Release);
            samples[i] += value * envelope * (gain *= decay) * (1 + Swing(Tremolo, time));
        }
    }

    private static float Swing(Vector2 rateAndDepth, float time) =>
        rateAndDepth.Y == 0 ? 0 : rateAndDepth.Y * MathF.Sin(MathF.Tau * rateAndDepth.X * time);
}
