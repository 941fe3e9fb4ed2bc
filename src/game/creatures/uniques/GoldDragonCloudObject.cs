/*
 * Moves, lights and fades the cloud on the dragon's orders, which come in this sequence: Recall
 * hangs it from the dragon, Show fades it in, Release sets it free, Attack sends it at a foe and
 * Hide fades it out. The motion itself is moveAnim's work; Follow gives it a target, a height and
 * a pace. From Attack until Reset targetUnit holds the foe, and Reset turns the cloud back to the
 * dragon.
 */
namespace Thornkeep.Game;

/// <summary>The gold dragon's thunder cloud: it hovers over the dragon, and darts over a foe to strike it.</summary>
public sealed class GoldDragonCloudObject(GoldDragonObject ownerUnit) : Component
{
    private const string FadeWait = "Cloud", SwayWait = "CloudTarget";
    /// <summary>
    /// A duration in spite of its name: a fade takes 0.8 s.
    /// </summary>
    private const float scaleSpeed = 0.8f;
    /// <summary>
    /// A strike lasts 0.5 + 0.2 = 0.7 s, which ends well within the dragon's two seconds between
    /// strikes.
    /// </summary>
    private const float ApproachSeconds = 0.5f, FlashSeconds = 0.2f;
    private const float HoverHeight = 2, StrikeHeight = 2.2f;
    private const int DamageFactor = 2;

    /// <summary>The picture rides above the point that moves, to clear the dragon's head.</summary>
    private const float Lift = 0.8f;

    /// <summary>How far it sways while it waits.</summary>
    private static readonly Vector2 dis = new(0.7f, 0.12f);

    private readonly SpriteRenderer cloudRenderer = new("skill-cloud") { SortingLayer = SortingLayer.Effects, Order = 2 };
    private readonly SpriteRenderer cloudThunderRenderer = new("skill-cloud-lit") { SortingLayer = SortingLayer.Effects, Order = 2 };
    /// <summary>
    /// It sits 2.2 below the moving point, level with the foe during a strike, and is 2.2 + 0.8 = 3
    /// high, which spans the gap up to the raised picture.
    /// </summary>
    private readonly SceneObject thunderObject =
        SkillLooks.Bolt(Color.White, StrikeHeight + Lift, FlashSeconds * 1.5f).At(0, -StrikeHeight);
    private readonly MyDefaultAnim moveAnim = new() { speed = new(0.2f, 0.45f), isTime = false, Enabled = false };

    private UnitObject? targetUnit;

    public bool isAttack => targetUnit is not null;

    /// <summary>Builds the cloud's object, hidden.</summary>
    public SceneObject Build() => new SceneObject("Cloud")
    {
        new SceneObject("Calm") { cloudRenderer }.At(0, Lift),
        new SceneObject("Lit") { cloudThunderRenderer }.At(0, Lift).Inactive(),
        thunderObject,
        moveAnim,
        this,
    }.Inactive();

    /// <summary>Hides the cloud at once and hangs it from the dragon again.</summary>
    public void Recall(Vector2 offset)
    {
        // A fade-out still running would end by switching the cloud off, even after a new Show.
        MyHelper.Instance.StopCoroutine(Owner, FadeWait);
        SetStop(false);
        Owner.SetActive(false);
        Owner.SetParent(ownerUnit.Owner, keepWorldTransform: false);
        Owner.LocalPosition = offset;
    }

    /// <summary>Lets the cloud float free of the dragon's body.</summary>
    public void Release()
    {
        Owner.SetParent(null);
        // The dragon turns by the sign of its X scale, so a cloud that hung from it could
        // otherwise keep a mirrored scale.
        Owner.LocalScale = Vector2.One;
        SetCloudStartPos();
        SetStop(true);
    }

    public void Show()
    {
        Owner.SetActive(true);
        moveAnim.dis = Vector2.Zero;
        Reset();
        Fade(from: 0, to: 1, () => moveAnim.IsAnimStop = false);
    }

    public void Hide()
    {
        SetStop(false);
        Fade(from: 1, to: 0, () => Owner.SetActive(false));
    }

    public void Attack(UnitObject unitObj)
    {
        targetUnit = unitObj;
        SetTarget(unitObj.Owner);
        // A wait left from an earlier Attack would strike the new target before the cloud has had
        // its half second to arrive.
        StopRoutine(nameof(AttackCloud));
        StartRoutine(AttackCloud());
    }

    public void SetTarget(SceneObject trans) => Follow(trans, StrikeHeight, pace: 0.15f, sway: Vector2.Zero);

    /// <summary>Goes back to hovering over the dragon.</summary>
    public void Reset()
    {
        targetUnit = null;
        Light(false);
        Follow(ownerUnit.Owner, HoverHeight, pace: 0.05f, dis);
    }

    /// <summary>Switches the cloud's own motion on or off.</summary>
    public void SetStop(bool isActive)
    {
        moveAnim.Enabled = isActive;
        if (!isActive)
            moveAnim.StopAllRoutines();
    }

    public void SetCloudStartPos() => moveAnim.startPos = Position;

    protected override void Update()
    {
        cloudRenderer.FlipX = cloudThunderRenderer.FlipX = ownerUnit.IsMove ? ownerUnit.Owner.LocalScale.X < 0 : moveAnim.CurrentDirX > 0;
        // Both patterns are tested together before the bolt, and a null target matches neither. A
        // foe killed by the strike itself keeps its bolt until AttackCloud resets the cloud 0.2 s
        // later.
        if (targetUnit is { IsLife: false } or { IsRunning: false } && !thunderObject.IsActive)
            Reset();
    }

    private IEnumerator<Wait> AttackCloud()
    {
        yield return Wait.Seconds(ApproachSeconds);
        Light(true);
        SoundManager.Instance.Play(Sounds.DragonThunder);
        // Tested after the approach, since the foe may have died or Reset may have cleared it
        // meanwhile. The hit is double the dragon's own, 100 for an attack of 50, and is dealt in
        // the dragon's name.
        if (targetUnit is { IsLife: true })
            targetUnit.Damage(DamageFactor * ownerUnit.UnitAttackDamage, ownerUnit);
        yield return Wait.Seconds(FlashSeconds);
        Reset();
    }

    private void Light(bool isLit)
    {
        cloudRenderer.Owner.SetActive(!isLit);
        cloudThunderRenderer.Owner.SetActive(isLit);
        thunderObject.SetActive(isLit);
    }

    private void Follow(SceneObject target, float height, float pace, Vector2 sway)
    {
        (moveAnim.targetTrans, moveAnim.height, moveAnim.followSpeed) = (target, height, pace);
        // Each step closes a tenth of the remaining gap, so the sway dies down or builds up
        // without a jump: from 0.7 towards 0 it goes 0.63, 0.567 and so on.
        MyHelper.Instance.WaitCallEvent(Owner, SwayWait, 1, null, _ => moveAnim.dis = Vector2.Lerp(moveAnim.dis, sway, 0.1f));
    }

    private void Fade(float from, float to, Action done) => MyHelper.Instance.WaitCallEvent(Owner, FadeWait, scaleSpeed, done, progress =>
    {
        // One share drives both size and opacity of the calm picture; the lit one is left as it
        // is.
        float share = Maths.Lerp(from, to, Ease.InOut(Maths.Clamp01(progress)));
        cloudRenderer.Owner.LocalScale = new(share);
        cloudRenderer.Color = Color.White.WithAlpha(share);
    });
}
