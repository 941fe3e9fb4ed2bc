/*
 * Adds a cloud phase to the shared attack of the celestial beasts. Strike lands the dragon's own
 * bolt, counts the attack and calls Skill when one is due. Skill turns isSkill on for the one
 * second of summoning, then isCloud takes over until 8 s after the start, and meanwhile Update
 * sends the cloud at a foe. These stages are named waits on the cloud's object, which
 * EndCloudSkill cancels for both Init and Die.
 */
namespace Thornkeep.Game;

/// <summary>Strikes with lightning, and every few attacks summons a thunder cloud that strikes for it.</summary>
public sealed class GoldDragonObject : CelestialObject
{
    private const string SummonWait = "CloudSummon", CloudWait = "CloudSkill";
    private const float SummonSeconds = 1, CloudSeconds = 7, CloudFadeSeconds = 1;
    private const float CloudInterval = 2;
    private const float ChargeSeconds = 0.2f, BoltSeconds = 0.25f;
    private const float ChargeRadii = 0.525f;

    private static readonly Vector2 startCloudPos = new(0, 2);
    private static readonly Vector2 Pearl = new(-0.85f, 0.55f);

    private readonly SceneObject skillEffectObject = new SceneObject("Summons")
    {
        Fx.Runes(Fx.Gold, 3.4f),
        Fx.Beam(Fx.Gold.WithAlpha(0.6f), 1.2f),
        Fx.Rising("fx-sparkle", 20, 0.3f, 2),
    }.Inactive();

    private float cloudAttackTime;

    public GoldDragonObject() => cloudObject = new(this);

    public GoldDragonCloudObject cloudObject { get; }

    /// <summary>Gathers on the target before the hit.</summary>
    public Template attackTargetEffectObject1 { get; init; } = SkillLooks.Charge;

    /// <summary>Comes with the hit.</summary>
    public Template attackTargetEffectObject2 { get; init; } = SkillLooks.GoldBolt;

    /// <summary>It is summoning the cloud.</summary>
    public bool isSkill { get; private set; }

    /// <summary>The cloud is out and may strike.</summary>
    public bool isCloud { get; private set; }

    /// <summary>
    /// The dragon holds its own attacks during the summoning second, but goes on striking beside
    /// the cloud once that is out.
    /// </summary>
    protected override bool CanBeginAttack => !isSkill;

    public override void Init(int uniqueID)
    {
        // The waits are cancelled before the cloud is taken back, because a pending one could set
        // it free again.
        EndCloudSkill();
        cloudAttackTime = 0;
        cloudObject.Recall(startCloudPos);
        base.Init(uniqueID);
    }

    public override void Skill()
    {
        unitTargetListener?.Owner.SetActive(true);
        if (isSkill || isCloud)
            return;
        SetAnimState(UnitStateType.SKILL);
        SoundManager.Instance.Play(Sounds.GoldDragonSummon);
        isSkill = true;
        skillEffectObject.SetActive(true);
        cloudObject.Recall(startCloudPos);
        cloudObject.Show();

        MyHelper.Instance.WaitCallEvent(cloudObject.Owner, SummonWait, SummonSeconds, () =>
        {
            (isSkill, isCloud) = (false, true);
            skillEffectObject.SetActive(false);
            cloudObject.Release();
        });
        // Counted from the start of the summoning, so the cloud floats free for 7 - 1 = 6 s before
        // it begins to fade.
        MyHelper.Instance.WaitCallEvent(cloudObject.Owner, CloudWait, CloudSeconds, () =>
        {
            cloudObject.Hide();
            // The same name is used again so that EndCloudSkill can cancel this second stage as
            // well; isCloud then goes off after the 0.8 s fade has ended.
            MyHelper.Instance.WaitCallEvent(cloudObject.Owner, CloudWait, CloudFadeSeconds, () => isCloud = false);
        });
    }

    public override void Die(UnitObject? unit)
    {
        base.Die(unit);
        EndCloudSkill();
        cloudObject.Hide();
    }

    public override void SetAnimState(UnitStateType state)
    {
        // While isSkill is on, requests other than SKILL and DIE are dropped, so standing or
        // walking cannot cut the summoning clip short.
        if (state == UnitStateType.SKILL)
            skeletonAnimation?.Restart(UnitClips.Skill, loop: false);
        else if (!isSkill || state == UnitStateType.DIE)
            base.SetAnimState(state);
    }

    protected override void OnAttach() =>
        Owner.AddRange([attackEffectObject = SkillLooks.Zap(Fx.Gold, 0.7f).At(Pearl).Inactive(), skillEffectObject, cloudObject.Build()]);

    protected override void Update()
    {
        base.Update();
        // The time is added last in the condition, so it advances only while the cloud is out and
        // a foe is in sight.
        if (!isCloud || !SeesFoes || (cloudAttackTime += Time.Delta) < CloudInterval)
            return;
        // Set back before the pick, so a target that turns out dead or inactive costs another two
        // seconds.
        cloudAttackTime = 0;
        if (unitTargetListener?.GetCurrentTargetUnit() is { IsLife: true, IsRunning: true } target)
            cloudObject.Attack(target);
    }

    /// <summary>
    /// This effect stays on through the wind-up and the bolt, until the end of Strike hides it.
    /// </summary>
    protected override void WindUp(Vector2 direction) => attackEffectObject?.SetActive(true);

    protected override IEnumerator<Wait> Strike(Vector2 direction)
    {
        if (TargetUnit is { IsLife: true } marked)
        {
            // The charge lives for 0.2 + 0.25 = 0.45 s, so it is still there while the bolt shows.
            attackTargetEffectObject1.PinTo(marked, ChargeRadii).Destroy(ChargeSeconds + BoltSeconds);
            yield return Wait.Seconds(ChargeSeconds);
            // The target is read afresh after the charge, as it may have died or changed; without
            // a living one no hit lands.
            if (TargetUnit is { IsLife: true } target)
            {
                attackTargetEffectObject2.PinTo(target, 1).Destroy(BoltSeconds);
                target.Damage(UnitAttackDamage, this);
                SoundManager.Instance.Play(Sounds.GoldDragonAttack.Any());
            }
            yield return Wait.Seconds(BoltSeconds);
        }
        attackEffectObject?.SetActive(false);

        // It counts before it tests, so its first cloud comes one attack sooner than other species' skills.
        attackCount++;
        // An attack whose target was gone has been counted too, so it also brings the next cloud
        // nearer.
        if (IsSkillDue)
            Skill();
    }

    private void EndCloudSkill()
    {
        MyHelper.Instance.StopCoroutine(cloudObject.Owner, SummonWait);
        MyHelper.Instance.StopCoroutine(cloudObject.Owner, CloudWait);
        skillEffectObject.SetActive(false);
        isSkill = isCloud = false;
    }
}
