/*
 * Found through Statics, so the instance may be null when healing is requested.
 */
namespace Thornkeep.Game;

public class HealObject
{
    public static HealObject? instance => Statics.Get<HealObject>();
    public void Heal() { }
}
