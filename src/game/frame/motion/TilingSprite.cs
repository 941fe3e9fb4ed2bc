namespace Thornkeep.Game;

/// <summary>Drifts a tile. One that breathes is also nudged sideways, so that its neighbours do not line up with it.</summary>
public class TilingSprite : SwayingInView
{
    protected override Vector2 Place { set => Owner.LocalPosition = value; }

    protected override void Start()
    {
        Place = startPos = isScale ? Position + new Vector2(Rng.Range(-1f, 1f), 0) : Owner.LocalPosition;
        base.Start();
    }
}
