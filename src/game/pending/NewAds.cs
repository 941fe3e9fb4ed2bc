/*
 * Reached through a nullable Statics lookup, so an advert request needs a null check.
 */
namespace Thornkeep.Game;

public class NewAds
{
    public static NewAds? instance => Statics.Get<NewAds>();
    public void ShowAds() { }
}
