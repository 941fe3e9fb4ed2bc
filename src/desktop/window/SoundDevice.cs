using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Thornkeep.Desktop;

/// <summary>Streams the mixer to the speakers. With no device, or after it has gone away, the game plays on in silence.</summary>
internal sealed class SoundDevice(Mixer mixer) : IDisposable
{
    private const int SamplesInBuffer = Mixer.SampleRate / 60;

    /// <summary>Enough to bridge a slow frame, and few enough that a blow is heard as it lands.</summary>
    private const int BuffersAhead = 5;

    private readonly byte[] buffer = new byte[SamplesInBuffer * sizeof(short)];
    private DynamicSoundEffectInstance? stream;
    private bool hasFailed;

    public void Pump()
    {
        if (hasFailed)
        {
            return;
        }

        try
        {
            stream ??= Open();
            for (var queued = stream.PendingBufferCount; queued < BuffersAhead; queued++)
            {
                mixer.Read(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
                stream.SubmitBuffer(buffer);
            }
        }
        catch (Exception error) when (error is NoAudioHardwareException or InvalidOperationException or InstancePlayLimitException)
        {
            hasFailed = true;
            Log.Warning($"There is no sound: {error.Message}");
            Console.Error.WriteLine(stream is null
                ? "No sound device could be opened: the game plays on in silence."
                : "The sound device has gone away: the game plays on in silence.");
        }
    }

    public void Dispose() => stream?.Dispose();

    private static DynamicSoundEffectInstance Open()
    {
        using var muted = new MutedErrors();
        var opened = new DynamicSoundEffectInstance(Mixer.SampleRate, AudioChannels.Mono);
        opened.Play();
        return opened;
    }
}
