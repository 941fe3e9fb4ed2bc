/*
 * Callers get this through Statics and must allow for a null instance.
 */
namespace Thornkeep.Game;

public class ADXManager
{
    public static ADXManager? instance => Statics.Get<ADXManager>();
    public void ShowRewardAd(string id, Action rewardedEvent) { }
}
