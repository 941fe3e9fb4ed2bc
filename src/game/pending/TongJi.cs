/*
 * Takes events by id through a nullable instance; type is 2 when left out.
 */
namespace Thornkeep.Game;

public class TongJi
{
    public static TongJi? instance => Statics.Get<TongJi>();
    public void Statistics_event(string event_id, int type = 2) { }
}
