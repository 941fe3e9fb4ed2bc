namespace Thornkeep.Game;

/// <summary>Sounds a left and a right foot in turn.</summary>
internal sealed class Footsteps(SoundSet sounds, float volume)
{
    private int footIndex;

    public void Play() => SoundManager.Instance.Play(sounds[footIndex = footIndex % 2 + 1], volume);
}
