/*
 * Keeps a fish hovering after the druid and sends it out to heal. The hover sits on the owner
 * object, while Heal moves only the child that carries the skeleton, so the figure can leave and
 * then glide back to wherever the owner is by then. Update does nothing until Init supplies a
 * druid; SetTarget separately tells the hover what to trail.
 */
namespace Thornkeep.Game;

/// <summary>The heal fish: it floats after the druid, and every few seconds swims to whoever is hurt worst and heals them.</summary>
public sealed class FishObject : Component
{
    private const float CheckInterval = 5;
    private const float GlideSeconds = 2;
    private const float PauseSeconds = 0.5f;

    private readonly MyDefaultAnim moveAnim = Companions.Hover(1, 0.7f);
    private readonly Skeleton skeleton = new("betta") { HasShadow = false, SortingLayer = SortingLayer.Effects };
    private PlayerObject? playerObject;
    private float time;

    public MyDefaultAnim GetMoveAnim() => moveAnim;

    public void Init(PlayerObject druid)
    {
        playerObject = druid;
        moveAnim.Init();
        skeleton.Owner.LocalPosition = Vector2.Zero;
        skeleton.Play(UnitClips.Idle);
    }

    public void SetTarget(SceneObject targetTrans)
    {
        moveAnim.SetTarget(targetTrans);
        moveAnim.Play();
    }

    protected override void OnAttach()
    {
        Owner.Add(moveAnim);
        Owner.Add(new SceneObject("Figure") { skeleton }.Scaled(0.6f));
    }

    protected override void Update()
    {
        if (playerObject is not { } druid)
            return;
        skeleton.FlipX = !druid.IsMove || druid.Owner.LocalScale.X < 0;
        // An attack clip, which Heal plays once, must run out before idle or move may replace it.
        if (skeleton.ClipName != UnitClips.Attack || skeleton.Puppet.IsFinished)
            skeleton.Play(druid.IsMove ? UnitClips.Move : UnitClips.Idle);

        time += Time.Delta;
        if (time < CheckInterval)
            return;
        time = 0;
        // The druid competes with its followers for the lowest HP ratio. If even the lowest is
        // full, nobody is healed until the next check.
        if (druid.unitList.Append(druid).MinBy(member => member.HPRatio) is { HPRatio: < 1 } patient)
            StartRoutine(Heal(patient));
    }

    // The way back starts only once the heal is given: set off sooner, it would pull the fish away before it arrived.
    private IEnumerator<Wait> Heal(OwnerUnitObject patient)
    {
        yield return Wait.Seconds(PauseSeconds);
        if (!patient.IsLife)
            yield break;
        yield return Wait.For(Glide(patient.GetStunTrans(), GlideSeconds));
        skeleton.Play(UnitClips.Attack, loop: false);
        yield return Wait.Seconds(PauseSeconds);
        if (patient.IsLife)
        {
            // The skill value is a percentage of the patient's maximum HP, cut to a whole number:
            // 15 on 250 HP gives 37.
            patient.SetHeal((int)(Companions.SkillOf(UnitIds.Betta) * 0.01f * patient.UnitMaxHP));
            SoundManager.Instance.Play(Sounds.HealFish);
        }
        yield return Wait.For(Glide(Owner, GlideSeconds));
    }

    private IEnumerator<Wait> Glide(SceneObject goal, float seconds)
    {
        for (float elapsed = 0; elapsed < seconds;)
        {
            elapsed += Time.Delta;
            // Each frame closes a growing share of the gap that is left, a quarter of it at 0.5 of
            // 2 seconds, and reads the goal afresh, so a moving patient is still reached.
            skeleton.Position = Maths.Lerp(skeleton.Position, goal.Position, elapsed / seconds);
            yield return Wait.Frame;
        }
    }
}
