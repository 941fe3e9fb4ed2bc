/*
 * Drives one source for effects and three for music, and turns two stored switches into what is
 * heard. OnRegistered hands the sources to the owner and gives the second channel its clip.
 * PlayBGM sets the tune and starts the music channels; Stop and Play then pause and resume them
 * together, while the fades move one channel's volume. The music switch works by scaling volumes
 * through MusicGain, whereas an effect looks at its switch as it starts.
 */
namespace Thornkeep.Game;

/// <summary>Plays the sound effects and the three music channels: the tune, a loop such as the torch's, and an ambience.</summary>
public class SoundManager : KeptService<SoundManager>
{
    private readonly AudioSource gsAudio = new();
    private readonly AudioSource bgmAudio = new() { Loop = true };
    private readonly AudioSource bgm2Audio = new() { Loop = true, Enabled = false };
    private readonly AudioSource bgm3Audio = new() { Loop = true, Enabled = false };
    /// <summary>
    /// The tune's full volume as last asked for, kept apart from the source's own so that muting or
    /// fading to 0 does not lose it.
    /// </summary>
    private float bgmVolume = 0.5f;

    public bool IsSoundOnOff { get; set; } = ReadSwitch(nameof(IsSoundOnOff));

    public bool IsBGMOnOff { get; set; } = ReadSwitch(nameof(IsBGMOnOff));

    /// <summary>The tune, the loop and the ambience, in that order.</summary>
    public IReadOnlyList<AudioSource> MusicChannels => [bgmAudio, bgm2Audio, bgm3Audio];

    private float MusicGain => IsBGMOnOff ? 1 : 0;

    /// <summary>Plays a sound effect; an empty name is silence. One-shots overlap; any other replaces the last of its kind.</summary>
    public void Play(string name, float volume = 1, bool isOneShot = true)
    {
        if (name.Length == 0 || AudioClip.Named(name) is not { } clip)
            return;

        if (isOneShot)
        {
            // With the switch off a one-shot is dropped, so switching effects on later does not
            // bring it in midway.
            if (IsSoundOnOff)
                gsAudio.PlayOneShot(clip, volume);
            return;
        }

        gsAudio.Clip = clip;
        // A replacing clip starts even with effects off, at volume 0, so that the one before it
        // still gives way.
        gsAudio.Volume = IsSoundOnOff ? volume : 0;
        gsAudio.Play();
    }

    public void Stop_gs() => gsAudio.Stop();

    public void PlayBGM(string name, float volume = 0.5f)
    {
        bgmAudio.Clip = AudioClip.Named(name);
        bgmVolume = volume;
        // Set before the channels start, so that the new tune does not begin at the last tune's
        // volume or where a fade left it.
        ApplyMusicVolume();
        foreach (var channel in MusicChannels)
            channel.Play();
    }

    /// <summary>Pauses the music.</summary>
    public void Stop()
    {
        foreach (var channel in MusicChannels)
            channel.Pause();
    }

    /// <summary>Resumes the music.</summary>
    public void Play()
    {
        foreach (var channel in MusicChannels)
            channel.Resume();
    }

    /// <summary>Applies the music switch.</summary>
    public void Pause()
    {
        ApplyMusicVolume();
        if (IsBGMOnOff)
            Play();
        else
            Stop();
    }

    /// <summary>Switches the second channel on or off.</summary>
    public void SetTourchSound(bool isActive)
    {
        // Repeating the current state does nothing, which keeps a running loop from being started
        // again.
        if (bgm2Audio.Enabled == isActive)
            return;

        bgm2Audio.Enabled = isActive;
        if (isActive)
            bgm2Audio.Play();
    }

    public void SetBGM2(string name) => bgm2Audio.Clip = AudioClip.Named(name);

    public void SetBGM3(string name) => bgm3Audio.Clip = AudioClip.Named(name);

    public void PlayBGM3()
    {
        bgm3Audio.Enabled = true;
        bgm3Audio.Play();
    }

    public void StopBGM3()
    {
        bgm3Audio.Pause();
        bgm3Audio.Enabled = false;
    }

    /// <summary>
    /// There is no closing action: a tune faded out stays at volume 0 without being paused, and
    /// bgmVolume is the level it fades back to.
    /// </summary>
    public void SetFadeBGM(bool active, float time) => FadeChannel(bgmAudio, "FadeBGM", active ? bgmVolume : 0, time, null);

    public void SetFadeBGM3(bool active, float time)
    {
        PlayBGM3();
        // Only a fade-out passes StopBGM3, to pause and disable the channel when the fade is done.
        FadeChannel(bgm3Audio, "FadeBGM3", active ? 1 : 0, time, active ? null : StopBGM3);
    }

    public void SetSoundOnOff(bool active) => StoreSwitch(nameof(IsSoundOnOff), IsSoundOnOff = active);

    /// <summary>Stores the music switch; <see cref="Pause"/> applies it.</summary>
    public void SetBGMOnOff(bool active) => StoreSwitch(nameof(IsBGMOnOff), IsBGMOnOff = active);

    protected override void OnRegistered()
    {
        Owner.Add(gsAudio);
        foreach (var channel in MusicChannels)
            Owner.Add(channel);

        SetBGM2(Sounds.TorchLoop);
    }

    /// <summary>
    /// On unless the stored text parses as false: a missing key reads as "True", and text that is
    /// no boolean also counts as on.
    /// </summary>
    private static bool ReadSwitch(string key) => !bool.TryParse(Preferences.GetString(key, bool.TrueString), out var isOn) || isOn;

    private static void StoreSwitch(string key, bool isOn)
    {
        Preferences.SetString(key, isOn.ToString());
        Preferences.Save();
    }

    private void ApplyMusicVolume()
    {
        // A tune asked for at 0.5 gets 0.5 with music on and 0 with it off; the other two channels
        // get 1 or 0.
        bgmAudio.Volume = bgmVolume * MusicGain;
        bgm2Audio.Volume = bgm3Audio.Volume = MusicGain;
    }

    private void FadeChannel(AudioSource channel, string name, float volume, float time, Action? done)
    {
        // Both ends are read once, at the call: the fade sets out from the channel's present
        // volume, and its goal is 0 while music is off.
        var (start, end) = (channel.Volume, volume * MusicGain);
        MyHelper.Instance.WaitCallEvent(this, name, time, done, progress => channel.Volume = Maths.Lerp(start, end, progress));
    }
}
