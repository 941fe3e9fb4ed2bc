namespace Thornkeep.Game;

/// <summary>Bobs something that floats on water.</summary>
public class WaterAnim : SwayingInView
{
    protected override Vector2 Place { set => Position = value; }

    protected override void Start()
    {
        startPos = Position;
        base.Start();
    }
}
