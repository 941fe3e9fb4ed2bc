namespace Thornkeep.Platform;

/// <summary>A channel that plays one clip of its own, and any number of one-shots over it. It ignores the time scale.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    /// <summary>Another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>Of the source's own clip, from 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => voice is { IsOver: false } && !IsPaused;

    internal bool IsPaused { get; private set; }

    /// <summary>Starts the clip from its beginning, unless the source is switched off.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && Enabled && Owner.IsActiveInHierarchy)
        {
            voice = Mixer.Current.Start(Clip, this, 1);
        }
    }

    public void PlayOneShot(AudioClip clip, float volume = 1) => Mixer.Current.Start(clip, null, volume);

    public void Pause() => IsPaused = true;

    /// <summary>Goes on where <see cref="Pause"/> left off.</summary>
    public void Resume() => IsPaused = false;

    public void Stop()
    {
        voice?.IsOver = true;
        voice = null;
        IsPaused = false;
    }

    protected internal override void OnDisable() => Stop();
}
