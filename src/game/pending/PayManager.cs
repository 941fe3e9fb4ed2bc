/*
 * Found through Statics, so callers must allow for null before querying orders.
 */
namespace Thornkeep.Game;

public class PayManager
{
    public static PayManager? instance => Statics.Get<PayManager>();
    public void QueryOrders() { }
}
