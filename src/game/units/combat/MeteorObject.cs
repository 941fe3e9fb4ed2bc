namespace Thornkeep.Game;

/// <summary>A delayed area hit: a ring marks the ground, a meteor falls into it, and the owner's foes in the ring are hurt.</summary>
public sealed class MeteorObject : Component
{
    private const float FallSeconds = 2;

    private static readonly Vector2 StartOffset = new(2.5f, 2.5f);

    // The rock hangs in the sky while the ring warns, then comes down in a rush.
    private static readonly Curve Fall = new((0, 0), (0.6f, 0.18f), (0.85f, 0.5f), (1, 1));

    private readonly SceneObject meteorObject;
    private readonly SpriteRenderer rockRenderer, targetRangeRenderer;
    private readonly float radius;
    private int damage;

    private MeteorObject(float radius)
    {
        this.radius = radius;
        rockRenderer = new SpriteRenderer("meteor-rock") { SortingLayer = SortingLayer.Effects };
        meteorObject = new SceneObject("Meteor") { rockRenderer };
        targetRangeRenderer = new SpriteRenderer("meteor-ring") { SortingLayer = SortingLayer.Floor, Size = new(2 * radius) };
    }

    public static SceneObject Create(float radius = 1)
    {
        var meteor = new MeteorObject(radius);
        return new SceneObject("MeteorObject") { meteor.targetRangeRenderer, meteor.meteorObject, meteor };
    }

    /// <summary>Starts a strike where the object stands, as strong as the owner's attack. The impact deactivates it.</summary>
    public void Init(OwnerUnitObject unitObject)
    {
        damage = unitObject.UnitAttackDamage;
        SoundManager.Instance.Play(Sounds.Thunderstorm);
        MyHelper.Instance.WaitCallEvent(FallSeconds, () => Land(unitObject), progress =>
        {
            float fallen = Fall.Evaluate(progress);
            meteorObject.LocalPosition = StartOffset * (1 - fallen);
            rockRenderer.Color = Color.White.WithAlpha(Maths.Clamp01(progress * 5));
            targetRangeRenderer.Color = Color.Red.WithAlpha(fallen);
        });
    }

    public void SetDamage(int value) => damage = value;

    private void Land(OwnerUnitObject unitObject)
    {
        EffectManager.Spawn(Effects.MeteorBomb, Position, 1);
        CamManager.Instance?.Shake(0.2f, 0.2f);
        AreaStrike.Circle(unitObject, Position, radius * MathF.Abs(Owner.LocalScale.X), damage);
        Owner.SetActive(false);
        SoundManager.Instance.Play(Sounds.RockBreak);
    }
}
