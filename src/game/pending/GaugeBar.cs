/*
 * A Gauge with a default height of 52; a colour left out reaches Gauge as null.
 */
namespace Thornkeep.Game;

public class GaugeBar(Color? color = null, float height = 52) : Gauge(color, height)
{
}
