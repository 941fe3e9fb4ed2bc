/*
 * Writes the samples of all clips to a folder, each behind a 44-byte WAV header for one channel of
 * 16-bit PCM.
 */
using System.Runtime.InteropServices;

namespace Thornkeep.Dev;

/// <summary>Writes every clip as a WAV file, to be listened to or measured.</summary>
internal static class SoundExport
{
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var clip in AudioClip.All)
        {
            Write(Path.Combine(folder, clip.Name + ".wav"), MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
        }

        Console.WriteLine($"{AudioClip.All.Count} clips in {folder}");
        return 0;
    }

    private static void Write(string path, ReadOnlySpan<byte> data)
    {
        const short Pcm = 1, Channels = 1, BytesInSample = 2;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes for WAVE, 24 for the format chunk, 8 for the
        // data chunk's head, then the samples.
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * BytesInSample);
        file.Write(BytesInSample);
        // The product is an int; without the cast four bytes would be written and the header would
        // shift.
        file.Write((short)(BytesInSample * 8));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
