namespace Thornkeep.Game;

/// <summary>A unit that throws or spits something at its target.</summary>
public class LongUnitObject : OwnerUnitObject
{
    private const float WindUp = 0.2f;
    private const float ProjectileLife = 0.5f;

    /// <summary>What is thrown. Its picture points left.</summary>
    public Template? projectileObject { get; set; }

    /// <summary>Where a projectile leaves the unit, in its own space.</summary>
    public Vector2 startProjectilePos { get; set; }

    public SceneObject? attackEffectObject { get; set; }

    /// <summary>The shape of the arc over the flight.</summary>
    public Curve animCurve { get; set; } = Curve.Arc;

    public float startHeight { get; set; }

    public float endHeight { get; set; }

    /// <summary>The flight time in seconds.</summary>
    public float speed { get; set; } = 0.3f;

    /// <summary>Seconds gathered toward the next shot.</summary>
    protected float time { get; set; }

    protected virtual bool HoldsFire => IsLeaderMoving;

    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        attackEffectObject?.SetActive(false);

        // Counted from nothing, or a unit that is reused often without shooting would wait ever longer for its first shot.
        time = -UnitData.AttackSpeed / 2;
    }

    public override void Attack()
    {
        if (!IsLife || IsStun || TargetUnit is null || HoldsFire)
            return;
        time += Time.Delta;
        if (time < UnitAttackSpeed || isAttack)
            return;
        StopRoutine(nameof(AttackCoroutine));
        StartRoutine(AttackCoroutine());
        time = 0;
    }

    /// <summary>One shot: a wind-up, then a projectile that hurts only if its target is still the unit's target when it lands.</summary>
    public virtual IEnumerator<Wait> AttackCoroutine()
    {
        Halt();
        if (TargetUnit is null)
            yield break;
        var aim = TargetUnit.Position - Position;
        LookDir(aim);
        attackEffectObject?.SetActive(true);
        ShowSwing();
        yield return Wait.Seconds(WindUp);

        attackEffectObject?.SetActive(false);
        if (TargetUnit is { } target)
            ShootAt(target, aim);
        isAttack = false;
        Halt();
    }

    // A swing cut short by culling must not block every later shot.
    protected override void OnDisable() => isAttack = false;

    /// <summary>Puts a projectile in the air at the release point, pointing along <paramref name="aim"/>.</summary>
    protected SceneObject Launch(Vector2 aim)
    {
        var shot = projectileObject?.Build() ?? new SceneObject("Projectile");
        return Scene.Add(shot.At(Owner.ToWorld(startProjectilePos)).Rotated(aim.Angle() + 180));
    }

    /// <summary>Lobs a projectile that turns <paramref name="spin"/> degrees a second, and is gone when it arrives.</summary>
    protected void ThrowSpinning(UnitObject target, float height, float seconds, float spin, Action arrived)
    {
        var shot = Launch(target.Position - Position);
        MyHelper.Instance.WaitCallEvent(seconds, null, _ => shot.Rotation += spin * Time.Delta);
        MyHelper.Instance.Shoot(shot, target.GetTargetTrans(), height, seconds, animCurve, () =>
        {
            shot.Destroy();
            arrived();
        });
    }

    private void ShootAt(UnitObject target, Vector2 aim)
    {
        var shot = Launch(aim);
        // A shot lives no longer than its picture, so it never vanishes short of its target.
        float flightTime = MathF.Min(speed, ProjectileLife);
        MyHelper.Instance.Shoot(shot, target.GetTargetTrans(), Rng.Range(startHeight, endHeight), flightTime, animCurve, () =>
        {
            shot.Destroy();
            if (TargetUnit == target)
                target.Damage(UnitAttackDamage, this);
        });
        PlayAttackSound();
    }
}
