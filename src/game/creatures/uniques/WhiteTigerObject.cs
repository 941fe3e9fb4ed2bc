/*
 * Releases one tornado for each angle in Fan on every strike, and gives each its damage and stun
 * time through Init. From then on a tornado runs itself; this class only adds a steady outward
 * push on top of its own wandering.
 */
namespace Thornkeep.Game;

/// <summary>Lets three tornadoes loose, fanned toward its target.</summary>
public sealed class WhiteTigerObject : CelestialObject
{
    private const float StunSeconds = 0.3f;
    private const float PushSpeed = 0.5f;

    private static readonly float[] Fan = [0, 30, -30];

    public Template tornadoPrefab { get; init; } = new("Tornado", TornadoSpriteAnim.Create);

    /// <summary>Seconds for which a new tornado is pushed outward.</summary>
    public float speed { get; init; } = 5;

    protected override IEnumerator<Wait> Strike(Vector2 direction)
    {
        foreach (float angle in Fan)
            Release(direction.Turned(angle));
        SoundManager.Instance.Play(Sounds.Sandstorm, 0.3f);
        yield return Wait.Seconds(0.2f);
    }

    private void Release(Vector2 direction)
    {
        var tornado = tornadoPrefab.Instantiate(Position);
        tornado.Require<TornadoSpriteAnim>().Init(this, UnitAttackDamage, StunSeconds);
        // The push covers about 0.5 * 5 = 2.5 units. It should end before the tornado's own
        // lifetime does, because the callback goes on moving that object.
        MyHelper.Instance.WaitCallEvent(speed, null, _ => tornado.Position += direction * PushSpeed * Time.Delta);
    }
}
