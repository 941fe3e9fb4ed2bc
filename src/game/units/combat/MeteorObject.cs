namespace Thornkeep.Game;

/// <summary>A delayed area hit: a ring marks the ground, a meteor falls into it, and the owner's foes in the ring are hurt.</summary>
public class MeteorObject : Component
{
    private static readonly Vector2 StartOffset = new(2.5f, 2.5f);

    // The rock hangs in the sky while the ring warns, then comes down in a rush.
    private static readonly Curve Fall = new((0, 0), (0.6f, 0.18f), (0.85f, 0.5f), (1, 1));

    private readonly SceneObject meteorObject;
    private readonly SpriteRenderer rockRenderer, targetRangeRenderer;
    private readonly float radius, fallSeconds;
    private int damage;

    protected MeteorObject(float radius, float fallSeconds)
    {
        (this.radius, this.fallSeconds) = (radius, fallSeconds);
        rockRenderer = new SpriteRenderer("meteor-rock") { SortingLayer = SortingLayer.Effects };
        meteorObject = new SceneObject("Meteor") { rockRenderer };
        targetRangeRenderer = new SpriteRenderer("meteor-ring") { SortingLayer = SortingLayer.Floor, Size = new(2 * radius) };
    }

    protected virtual string ImpactEffect => Effects.MeteorBomb;

    public static SceneObject Create(float radius = 1) => new MeteorObject(radius, fallSeconds: 2).Build();

    /// <summary>Starts a strike where the object stands, as strong as the owner's attack. The impact deactivates it.</summary>
    public void Init(OwnerUnitObject unitObject)
    {
        damage = unitObject.UnitAttackDamage;
        SoundManager.Instance.Play(Sounds.Thunderstorm);
        MyHelper.Instance.WaitCallEvent(fallSeconds, () => Land(unitObject), progress =>
        {
            float fallen = Fall.Evaluate(progress);
            meteorObject.LocalPosition = StartOffset * (1 - fallen);
            rockRenderer.Color = Color.White.WithAlpha(Maths.Clamp01(progress * 5));
            targetRangeRenderer.Color = Color.Red.WithAlpha(fallen);
        });
    }

    public void SetDamage(int value) => damage = value;

    protected SceneObject Build() => new("MeteorObject") { targetRangeRenderer, meteorObject, this };

    protected virtual void Finish() => Owner.SetActive(false);

    private void Land(OwnerUnitObject unitObject)
    {
        EffectManager.Spawn(ImpactEffect, Position, 1);
        CamManager.Instance?.Shake(0.2f, 0.2f);
        AreaStrike.Circle(unitObject, Position, radius * MathF.Abs(Owner.LocalScale.X), damage);
        Finish();
        SoundManager.Instance.Play(Sounds.RockBreak);
    }
}
