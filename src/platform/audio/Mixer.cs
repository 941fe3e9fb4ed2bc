namespace Thornkeep.Platform;

/// <summary>Sums all that an app plays into one mono stream, which the host reads if it has a sound device.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;

    private const int MostOneShots = 20;

    // A herd that strikes in one frame would otherwise sound one blow forty times as loud.
    private const int FramesBetweenRepeats = 4;

    private readonly List<Voice> voices = [];
    private float[] sum = [];

    /// <summary>Raised with the name and the volume of each clip that starts.</summary>
    public event Action<string, float>? Started;

    public static Mixer Current => Statics.Shared<Mixer>();

    /// <summary>Fills the buffer with the next samples. A clip that is still being synthesised waits; the caller never does.</summary>
    public void Read(Span<short> output)
    {
        Array.Resize(ref sum, output.Length);
        Array.Clear(sum);
        foreach (var voice in voices)
        {
            voice.AddTo(sum);
        }

        voices.RemoveAll(static voice => voice.IsOver);
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = (short)(MathF.Tanh(sum[i]) * short.MaxValue);
        }
    }

    internal Voice? Start(AudioClip clip, AudioSource? source, float volume)
    {
        Started?.Invoke(clip.Name, source?.Volume ?? volume);
        voices.RemoveAll(static voice => voice.IsOver);
        if (source is null && (volume <= 0 || !MakeRoomForOneShot(clip)))
        {
            return null;
        }

        voices.Add(new Voice(clip, source, volume));
        return voices[^1];
    }

    private bool MakeRoomForOneShot(AudioClip clip)
    {
        Voice? oldest = null;
        var count = 0;
        foreach (var voice in voices)
        {
            if (voice.IsOneShot)
            {
                if (voice.Clip == clip && Time.Frame - voice.StartFrame < FramesBetweenRepeats)
                {
                    return false;
                }

                oldest ??= voice;
                count++;
            }
        }

        if (count >= MostOneShots)
        {
            oldest!.IsOver = true;
        }

        return true;
    }
}

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(AudioClip clip, AudioSource? source, float volume)
{
    private short[]? heard;
    private int position;
    private float gain = source?.Volume ?? volume;

    public AudioClip Clip => clip;
    public bool IsOneShot => source is null;
    public long StartFrame { get; } = Time.Frame;
    public bool IsOver { get; set; }

    public void AddTo(Span<float> sum)
    {
        if (IsOver || source is { IsPaused: true } || (heard ??= clip.SamplesIfReady) is not { } samples)
        {
            return;
        }

        // The gain glides over the buffer, so that a fade does not crackle.
        var glide = ((source?.Volume ?? volume) - gain) / sum.Length;
        for (var i = 0; i < sum.Length && !IsOver; i++)
        {
            sum[i] += samples[position] * (gain += glide) / short.MaxValue;
            position = (position + 1) % samples.Length;
            IsOver = position == 0 && source is not { Loop: true };
        }
    }
}
