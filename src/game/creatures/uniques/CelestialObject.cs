namespace Thornkeep.Game;

/// <summary>The five celestial beasts: each keeps a target circle of its own and ends its wind-up with a strike of its own.</summary>
public abstract class CelestialObject : ShortUnitObject
{
    private const float WindUpShare = 0.2f;

    protected bool SeesFoes => unitTargetListener?.IsTarget() == true;

    protected virtual bool CanBeginAttack => true;

    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        unitTargetListener?.Owner.SetActive(true);
        unitTargetListener?.SetRange(2 * UnitData.AttackRange);
        ReviveTimes.SetDefault(uniqueID, ReviveTimes.Usual);
    }

    public override IEnumerator<Wait> AttackCoroutine()
    {
        isAttack = false;
        if (!CanBeginAttack)
            yield break;
        Halt();
        IsMove = false;
        if (TargetUnit is null)
            yield break;

        var direction = DirectionTo(TargetUnit);
        LookDir(direction);
        ShowSwing();
        WindUp(direction);
        yield return Wait.Seconds(UnitAttackSpeed * WindUpShare);
        yield return Wait.For(Strike(direction));
        Halt();
        isAttack = false;
    }

    protected virtual void WindUp(Vector2 direction)
    {
    }

    /// <param name="direction">Where the target stood when the wind-up began.</param>
    protected abstract IEnumerator<Wait> Strike(Vector2 direction);

    /// <summary>Shows one of the beast's own children somewhere else for a while, then takes it back.</summary>
    /// <param name="follow">A unit that the child keeps to meanwhile.</param>
    protected void Lend(SceneObject child, Vector2 position, float seconds, UnitObject? follow = null)
    {
        // Never hung from the unit that it follows, which may be taken away with its room and take the child too.
        child.SetActive(false);
        child.SetParent(null, keepWorldTransform: false);
        child.Position = position;
        child.SetActive(true);
        MyHelper.Instance.WaitCallEvent(child, nameof(Lend), seconds, () =>
        {
            child.SetActive(false);
            child.SetParent(Owner, keepWorldTransform: false);
        }, _ =>
        {
            if (follow is { IsDestroyed: false })
                child.Position = follow.Position;
        });
    }
}
