namespace Thornkeep.Game;

/// <summary>Sounds a left and a right foot in turn.</summary>
internal sealed class Footsteps(SoundSet sounds, float volume)
{
    private int step;

    public void Play() => SoundManager.Instance.Play(sounds[step = step % 2 + 1], volume);
}
