namespace Thornkeep.Game;

/// <summary>The trader's companion, whose boomerang hits what it was thrown at even after he has turned away.</summary>
public sealed class LongNativeObject : LongUnitObject
{
    private const float WindUpShare = 1 / 6f;
    private const float FlightSeconds = 0.5f;

    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);

        // A trader's escort goes untagged, and the pool may hand the same body out again as a hireling.
        Owner.Tag = Tag;
    }

    public override IEnumerator<Wait> AttackCoroutine()
    {
        Halt();
        if (TargetUnit is not { } target)
            yield break;
        LookDir(DirectionTo(target));
        SetAnimState(UnitStateType.ATTACK);
        yield return Wait.Seconds(UnitAttackSpeed * WindUpShare);
        SetAnimState(UnitStateType.IDLE);

        if (target.IsRunning)
        {
            ThrowSpinning(target, Rng.Range(0.05f, 0.2f), FlightSeconds, spin: 2000, () =>
            {
                if (target.IsRunning)
                    target.Damage(UnitAttackDamage, this);
            });
        }
        Halt();
    }

    public override void SetAnimState(UnitStateType state) => this.PlayOwnClip(state);

    public override void SetNight(bool isNight)
    {
    }
}
