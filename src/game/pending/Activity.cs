/*
 * Keeps a failure count on the instance registered with Statics; it starts at 0.
 */
namespace Thornkeep.Game;

public class Activity
{
    public static Activity? instance => Statics.Get<Activity>();
    public int recordFailed { get; set; }
}
