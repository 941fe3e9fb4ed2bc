/*
 * Runs the last boss's fight from roar to dissolution. Play resets the HP, holds the druid, moves
 * the camera to the boss and, after the intro, starts the attack loop; Stop ends the loop and
 * hands the camera back. Blows reach Damage through the hit boxes in partsArray, and at 0 HP Die
 * clears the field, fades the body and opens the portal. isLife governs all this: it falls once
 * and is not raised again, after which Play, Damage and Die return at once.
 */
namespace Thornkeep.Game;

/// <summary>The shadow that rules the dark realm. It is no unit: it fills the top of its arena and is struck through hit boxes.</summary>
public partial class LastBossObject : Component
{
    public const int maxHP = 50_000_000;

    /// <summary>The camera during the fight: its size, and the lowest y that it shows.</summary>
    private const float FightSize = 8, FightFloor = -5.7f;
    private const float IntroSeconds = 3, DeathSeconds = 2, FlashSeconds = 0.5f;
    private const float CreepSpeed = 0.005f;

    /// <summary>A herd hits it many times a second, so a full flash would hide its colours for the whole fight.</summary>
    private const float FlashStrength = 0.14f;

    private static readonly Dictionary<int, int> CostumesByClear =
        new() { [1] = GearIds.DarkSoulScythe, [5] = GearIds.DarkSoulRobe, [10] = GearIds.DarkSoulCrown };

    private readonly Skeleton skeletonAnimation = new("lastboss");
    private readonly Animator anim = [];
    private readonly SceneObject aura = LastBossEffects.Aura(), deathEffect = LastBossEffects.Death().Inactive();
    private bool isLife = true;

    /// <summary>
    /// Built here because each part needs this boss to pass its blows to. Places are measured from
    /// the foot, with the claws 2.9 to either side.
    /// </summary>
    public LastBossObject() => partsArray = [new(this, new(0, 0.6f), 1.5f), new(this, new(-2.9f, 0.1f), 1), new(this, new(2.9f, 0.1f), 1)];

    public required HomePortalObject portalObject { get; init; }

    public required SceneObject portalInteractionObject { get; init; }

    /// <summary>Its body and its two claws.</summary>
    public LastBossPartsObject[] partsArray { get; }

    public int baseHP { get; private set; } = maxHP;

    public string ClipName => skeletonAnimation.ClipName;

    private static Stage5GameManager Stage => Statics.Require<Stage5GameManager>();

    public bool IsLife() => isLife;

    /// <summary>Starts the fight afresh.</summary>
    public void Play()
    {
        if (!isLife)
        {
            return;
        }

        baseHP = maxHP;
        Stage.ShowBossHP();
        Stage.SetBossHP(baseHP, maxHP);
        Druid.SetHeld(true);
        var camera = CamManager.Instance;
        camera?.SetFollowSpeed(Stage5GameManager.PanSpeed);
        camera?.SetScreen(false);
        camera?.SetTarget(Owner);
        // Also stops a loop still running, so EndIntro does not set a second one beside it.
        BreakOffAttack();
        anim.Play(Roar);
        Zoom(FightSize, done: () => SoundManager.Instance.Play(Sounds.BossCall));
        MyHelper.Instance.WaitCallEvent(this, nameof(Play), IntroSeconds, EndIntro);
    }

    /// <summary>Breaks the fight off and gives the camera back.</summary>
    public void Stop()
    {
        // The floor slides from -5.7 to the room's own while the size changes, so the view need
        // not jump when the room's limits are set at the end.
        Zoom(Camera.DefaultSize, done: Stage.SetCurrentRoomScreen, step: progress =>
        {
            var screen = Stage.GetCurrentRoomScreen();
            CamManager.Instance?.SetScreenX(screen.X, -screen.X);
            CamManager.Instance?.SetScreenY(screen.Y, Maths.Lerp(FightFloor, -screen.Y, progress));
        });
        Stage.HideBossHP();
        StopRoutine(nameof(Proc));
    }

    public void Damage(int damage)
    {
        if (!isLife)
        {
            return;
        }

        // Held at 0: 300 HP less 500 gives 0, so the bar is not sent a negative and the test below
        // can be for equality.
        baseHP = Math.Max(0, baseHP - damage);
        skeletonAnimation.Flash = MyValue.HitColor.WithAlpha(FlashStrength);
        Stage.SetBossHP(baseHP, maxHP);
        if (baseHP == 0)
        {
            Die();
        }
    }

    public void Die()
    {
        if (!isLife)
        {
            return;
        }

        // Lowered before the clean-up, so that whatever this sets off finds a dead boss and no
        // second Die gets through.
        isLife = false;
        RemoveSummon();
        BreakOffAttack();
        Array.ForEach(partsArray, part => part.Retire());
        // Must follow BreakOffAttack, whose StopAllRoutines would end this one too.
        StartRoutine(Dissolve());
        RecordClear();
        SoundManager.Instance.Play(Sounds.BossDown);
        Stage.HideBossHP();
    }

    protected override void OnAttach()
    {
        anim.Add(AnimatorState.OfClip(skeletonAnimation, Idle, loop: true));
        anim.Add(AnimatorState.OfClip(skeletonAnimation, Death, loop: false));
        // Distinct drops the second Summoning, so each clip gets one state. These go back to Idle
        // by themselves; Death is given no Next.
        foreach (var clip in Attacks.Distinct().Append(Roar))
        {
            anim.Add(AnimatorState.OfClip(skeletonAnimation, clip, loop: false) with { Next = Idle });
        }

        skeletonAnimation.EventFired += OnClipEvent;
        Owner.Add(skeletonAnimation);
        Owner.Add(anim);
        Owner.AddRange([aura, deathEffect, stampEffectObject, breathEffectObject, stampRangeObject.Object, breathRangeObject.Object]);
        Owner.AddRange(partsArray.Select(part => part.Build()));
    }

    protected override void Update()
    {
        // Fades at 0.14 / 0.5 = 0.28 a second, so a full flash is gone in half a second; a new hit
        // starts it over.
        var flash = Maths.MoveTowards(skeletonAnimation.Flash.A, 0, FlashStrength * Time.Delta / FlashSeconds);
        skeletonAnimation.Flash = MyValue.HitColor.WithAlpha(flash);
    }

    private static void RecordClear()
    {
        Profile.IsClearLastBoss = true;
        // Counted up before the lookup, so the first win finds key 1; wins 2 to 4 find nothing.
        if (CostumesByClear.TryGetValue(++Profile.LastBossClearCount, out var costume))
        {
            Profile.AddCostume(costume);
        }

        Profile.SaveData();
    }

    /// <summary>Brings the camera to a size within a second, whatever becomes of the boss meanwhile.</summary>
    private void Zoom(float size, Action<float>? step = null, Action? done = null)
    {
        var from = Camera.Main?.Size ?? size;
        MyHelper.Instance.WaitCallEvent(this, nameof(Zoom), 1, done, progress =>
        {
            Camera.Main?.Size = Maths.Lerp(from, size, progress);
            step?.Invoke(progress);
        });
    }

    private void EndIntro()
    {
        Druid.SetHeld(false);
        // The boss can be killed during the intro; the druid is let go and the camera returned all
        // the same, but no attacks begin.
        if (isLife)
        {
            StartRoutine(Proc());
        }

        if (CamManager.Instance is not { } camera)
        {
            return;
        }

        var screenX = Stage.GetCurrentRoomScreen().X;
        camera.SetTarget(Druid.Owner);
        camera.SetScreenX(screenX, -screenX);
        camera.SetScreenY(FightFloor + 2 * FightSize, FightFloor);
        // Starts slow, so the camera eases from the boss over to the druid instead of leaping.
        MyHelper.Instance.WaitCallEvent(
            0.7f, null, progress => camera.followSpeed = Maths.Lerp(CreepSpeed, Stage5GameManager.FightFollowSpeed, progress));
    }

    private IEnumerator<Wait> Dissolve()
    {
        anim.Play(Death);
        deathEffect.SetActive(true);
        Renderer[] myRendererArray = [skeletonAnimation, .. aura.GetAllInChildren<Renderer>()];
        yield return Wait.For(Tween.Scaled(DeathSeconds, progress =>
        {
            foreach (var renderer in myRendererArray)
            {
                // Min keeps faint parts from brightening: the runes, at 0.7, stay there until
                // progress passes 0.3.
                renderer.Color = renderer.Color.WithAlpha(MathF.Min(renderer.Color.A, 1 - progress));
            }
        }));
        aura.SetActive(false);
        portalObject.OnOpen();
        portalInteractionObject.SetActive(true);
    }
}
