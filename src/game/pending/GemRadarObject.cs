namespace Thornkeep.Game;

public class GemRadarObject : Component
{
    public void Init(float reach) { }
}
