/*
 * Reached through a nullable Statics lookup, so callers need a null check.
 */
namespace Thornkeep.Game;

public class ActivityTanchu
{
    public static ActivityTanchu? instance => Statics.Get<ActivityTanchu>();
    public void Select_Order() { }
    public void ChangeName() { }
}
