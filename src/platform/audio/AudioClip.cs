using Thornkeep.Platform.Synthesis;

namespace Thornkeep.Platform;

/// <summary>A sound or a tune, synthesised from its recipe when it is first heard.</summary>
public sealed class AudioClip
{
    private const int TuneSamples = 10 * Mixer.SampleRate;

    private static readonly Lazy<Dictionary<string, AudioClip>> Library = new(Load);

    private readonly Func<short[]> synthesise;
    private Task<short[]>? samples;

    private AudioClip(string name, Func<short[]> synthesise) => (Name, this.synthesise) = (name, synthesise);

    /// <summary>Every clip under <c>assets/sound</c>.</summary>
    public static IReadOnlyCollection<AudioClip> All => Library.Value.Values;

    public string Name { get; }

    /// <summary>Mono, at <see cref="Mixer.SampleRate"/>. Blocks until they are made.</summary>
    public short[] Samples => Synthesis.Result;

    internal short[]? SamplesIfReady => Synthesis is { IsCompletedSuccessfully: true } done ? done.Result : null;

    private Task<short[]> Synthesis => samples ??= Task.Run(synthesise);

    /// <summary>The clip of that name, or null: for names that may rightly have none.</summary>
    public static AudioClip? Find(string name) => Library.Value.GetValueOrDefault(Assets.Normalize(name));

    /// <summary>The clip of that name; null, and reported, when there is none.</summary>
    public static AudioClip? Named(string name)
    {
        var clip = Find(name);
        if (clip is null)
        {
            Assets.Missing("sound", name);
        }

        return clip;
    }

    /// <summary>A tune takes megabytes. One that is playing plays on; the others are made anew when they are next heard.</summary>
    public static void ReleaseTunes()
    {
        foreach (var clip in Library.IsValueCreated ? All : [])
        {
            if (clip.samples is { IsCompletedSuccessfully: true, Result.Length: > TuneSamples })
            {
                clip.samples = null;
            }
        }
    }

    private static Dictionary<string, AudioClip> Load()
    {
        var synthesiser = Synthesiser.Load();
        return synthesiser.Names.ToDictionary(name => name, name => new AudioClip(name, () => synthesiser.Render(name)));
    }
}
