/*
 * A KeptService that plays by name; UserDataManager1 calls it even for a currency change of 0.
 */
namespace Thornkeep.Game;

public class SoundManager : KeptService<SoundManager>
{
    public void Play(string name, float volume = 1) { }
}
