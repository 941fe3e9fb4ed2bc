/*
 * A component that is given its reach through Init rather than a constructor.
 */
namespace Thornkeep.Game;

public class GemRadarObject : Component
{
    public float GetRange() => 0;
    public void Init(float reach) { }
}
