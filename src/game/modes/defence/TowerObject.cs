/*
 * Picks a target each frame and gasses the ground about it. Update takes the target from the
 * listener and calls Attack while it is in reach. AttackCoroutine plays the clip and puts the last
 * cloud away, and OnAttack shows the gas and deals the damage.
 */
namespace Thornkeep.Game;

/// <summary>A turret of the defence: it never turns or moves, and gasses everything about its target.</summary>
public sealed class TowerObject : ShortUnitObject
{
    private const float GasRadius = 0.5f;

    private static readonly Vector2 Crystal = new(0, 1.75f);

    private readonly ParticleSystem jet = new("tower-gas")
    {
        PlayOnEnable = false,
        Lifetime = (0.3f, 0.3f),
        Size = (0.18f, 0.3f),
        EndScale = 2,
        SortingLayer = SortingLayer.Effects,
    };

    private readonly SceneObject cloud = new SceneObject("Gas") { Fx.Cloud(Color.Hex(0xa8ecd0), 7, 0.55f) }.Inactive();

    public override void LookDir(Vector2 dir)
    {
    }

    public override IEnumerator<Wait> MoveAnimProc()
    {
        yield return Wait.Frame;
    }

    public override void SetAnimState(UnitStateType state)
    {
        // Restarting the clip lets a second attack in a row play from its beginning.
        if (state == UnitStateType.ATTACK)
            skeletonAnimation?.Restart(UnitClips.Attack, loop: false);
        else
            base.SetAnimState(state);
    }

    public override IEnumerator<Wait> AttackCoroutine()
    {
        // The target may be gone after this frame's wait, hence the check that follows.
        yield return Wait.Frame;
        if (TargetUnit is null)
            yield break;
        SetAnimState(UnitStateType.ATTACK);
        cloud.SetActive(false);
    }

    public override void OnAttack()
    {
        // Checked again at the moment of the blow, since the target may have left or moved out of
        // reach since the attack began.
        if (TargetUnit is not { } target || !IsInReach(target))
            return;
        ShowGas(target.Position);
        AreaStrike.Circle(this, target.Position, GasRadius, UnitAttackDamage);
        SoundManager.Instance.Play(Sounds.TowerGas, 0.6f);
    }

    protected override void OnAttach() => Owner.AddRange([attackEffectObject = cloud, new SceneObject("Jet") { jet }.At(Crystal)]);

    protected override void Update()
    {
        if (!IsLife || IsSleep)
            return;
        TargetUnit = unitTargetListener?.GetCurrentTargetUnit();
        if (TargetUnit is not null && IsInReach(TargetUnit))
            Attack();
    }

    private void ShowGas(Vector2 place)
    {
        var way = place - jet.Position;
        jet.Direction = (way.Angle() - 3, way.Angle() + 3);
        // The fastest puffs arrive just as they expire: over a distance of 3, speeds run from 3 to
        // 10, and 10 for 0.3 seconds covers 3.
        jet.Speed = (way.Length(), way.Length() / jet.Lifetime.Max);
        jet.Emit(8);
        cloud.Position = place;
        cloud.SetActive(true);
    }
}
