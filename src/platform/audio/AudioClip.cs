using Thornkeep.Platform.Synthesis;

namespace Thornkeep.Platform;

/// <summary>A sound or a tune, synthesised from its recipe when it is first heard.</summary>
public sealed class AudioClip
{
    private static readonly Lazy<Dictionary<string, AudioClip>> Library = new(Load);

    private readonly Lazy<Task<short[]>> samples;

    private AudioClip(string name, Func<short[]> synthesise)
    {
        Name = name;
        samples = new(() => Task.Run(synthesise));
    }

    /// <summary>Every clip under <c>assets/sound</c>.</summary>
    public static IReadOnlyCollection<AudioClip> All => Library.Value.Values;

    public string Name { get; }

    /// <summary>Mono, at <see cref="Mixer.SampleRate"/>. Blocks until they are made.</summary>
    public short[] Samples => samples.Value.Result;

    internal short[]? SamplesIfReady => samples.Value.IsCompletedSuccessfully ? Samples : null;

    public static AudioClip? Find(string name) => Library.Value.GetValueOrDefault(Assets.Normalize(name));

    private static Dictionary<string, AudioClip> Load()
    {
        var synthesiser = Synthesiser.Load();
        return synthesiser.Names.ToDictionary(name => name, name => new AudioClip(name, () => synthesiser.Render(name)));
    }
}
