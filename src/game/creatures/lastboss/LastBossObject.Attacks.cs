/*
 * Chooses the last boss's attacks and answers the events of their clips. Proc waits, draws a clip
 * by weight and plays it; the clip then fires named events, which OnClipEvent turns into warnings,
 * strikes, fireballs, summons and effects, until FinishAnim lets Proc go on. Warnings and strikes
 * share two StrikeZones, and unitList holds the summons so that they can be removed together.
 * BreakOffAttack comes before a new fight and at death, since stopping the loop alone would leave
 * marks and effects showing.
 */
namespace Thornkeep.Game;

// The attack loop. It only picks clips: their events time the warnings, the blows and the effects.
public partial class LastBossObject
{
    public const string Stamp = "ATKzadiban", FireballRain = "ATKliuxing", Breath = "ATKchongjibo", Summoning = "ATKzhaohuan";

    private const string Idle = UnitClips.Idle, Death = UnitClips.Death, Roar = "roar";
    private const int StampDamage = 50_000, TicksToKill = 50, SummonedAtOnce = 3;
    private const float StampWarning = 1.2f, BreathWarning = 2.25f, BreathSeconds = 2.5f, BreathTick = 0.025f;
    private const float FireballInterval = 0.1f, FireballScatter = 6, SummonScatter = 3;

    /// <summary>A druid at this y or lower draws more stamps.</summary>
    private const float StampLine = 0.4f;

    /// <summary>
    /// Weights answers in this same order, so the two must change together. Summoning stands twice
    /// to double its odds.
    /// </summary>
    private static readonly string[] Attacks = [Stamp, FireballRain, Breath, Summoning, Summoning];

    /// <summary>The strongest of each of the first five areas: the fifth species that each lists.</summary>
    private static readonly int[] Minions = [.. Enumerable.Range(0, 5).Select(stage => RoomFieldInfo.SpeciesOf(stage, 4))];

    // All places are measured from the boss's foot.
    private static readonly Vector2[] fireBallTransArray =
        [.. Enumerable.Range(0, 10).Select(index => new Vector2(0, 3.2f) + Maths.Direction(9 + 18 * index) * new Vector2(3.9f, 3.4f))];

    private static readonly Vector2 leftSummonTrans = new(-2.2f, -3.2f), rightSummonTrans = new(2.2f, -3.2f);
    /// <summary>
    /// The left edge is -3.6, so a left summon that strays to -5.2 is brought back to -3.6.
    /// </summary>
    private static readonly Rect SummoningGround = new(-3.6f, -6, 7.2f, 4.4f);

    private readonly SceneObject stampEffectObject = LastBossEffects.Stamp().Inactive();
    private readonly SceneObject breathEffectObject = LastBossEffects.Breath().Inactive();
    /// <summary>
    /// Collider and picture have the same size, so the mark shows the ground that will be struck;
    /// change both at once.
    /// </summary>
    private readonly StrikeZone stampRangeObject = new("boss-stamp-mark", new CapsuleCollider(8.4f, 4.2f), new(8.4f, 4.2f), new(0, -2.2f));
    private readonly StrikeZone breathRangeObject =
        new("boss-breath-mark", new BoxCollider(2.8f, 7.2f), new(2.8f, 7.2f), new(0, -3.9f));
    /// <summary>
    /// Set by Attack and cleared by the FinishAnim event. Each attack clip must fire that event, or
    /// Proc waits on without end.
    /// </summary>
    private bool isAnim;

    /// <summary>The summons that are still about.</summary>
    public List<OwnerUnitObject> unitList { get; } = [];

    /// <summary>The odds of a stamp, fireballs, a breath and, twice, a summoning.</summary>
    public static int[] Weights(float playerY, float hpRatio)
    {
        // With the druid at 0 and the boss at 40% the weights are 200, 200, 200, 100, 100, so a
        // stamp has 200 in 800. High up against an unhurt boss it has 100 in 500.
        var wounded = hpRatio <= 0.5f ? 200 : 100;
        return [playerY <= StampLine ? 200 : 100, wounded, wounded, 100, 100];
    }

    public void Attack(string clip)
    {
        isAnim = true;
        anim.Play(clip);
    }

    public void Summon(Vector2 position)
    {
        foreach (var id in Shuffled(Minions).Take(SummonedAtOnce))
        {
            var minion = Stage.SpawnAnimal(id, position, 0);
            minion.SetCatch(false);
            minion.AIUnitObject?.IsMove = true;
            // Takes the dead off the list, so RemoveSummon deals only with those still about.
            minion.endDieEvent += () => unitList.Remove(minion);
            unitList.Add(minion);
            SoundManager.Instance.Play(minion.UnitData.SoundName1);
        }

        EffectManager.Spawn(Effects.BossRevive, position, 1);
    }

    public void RemoveSummon()
    {
        foreach (var minion in unitList)
        {
            Stage.Dismiss(minion);
            GUIManager.Instance?.HideHP(minion);
            minion.Owner.Destroy();
        }

        // Emptied after the loop, because changing a List inside its own foreach throws.
        unitList.Clear();
    }

    private static IEnumerable<T> Shuffled<T>(T[] items) => items.OrderBy(_ => Rng.Value);

    private static Vector2 Stray(float most) => Rng.InsideUnitCircle * Rng.Range(0, most);

    private IEnumerator<Wait> Proc()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(2, 5));
            // The cast keeps the fraction: whole-number division would give 0 for any HP below the
            // full, and the boss would count as wounded from the first hit.
            Attack(Attacks[MyHelper.GetRatioIndex(Weights(Druid.Position.Y, (float)baseHP / maxHP))]);
            yield return Wait.Until(() => !isAnim);
        }
    }

    /// <summary>
    /// Events are matched by method name, so renaming a handler means renaming the event in the
    /// clips. The name is checked before isLife, so an unknown one throws even once the boss is
    /// dead.
    /// </summary>
    private void OnClipEvent(string name)
    {
        Action react = name switch
        {
            nameof(OnStampRange) => () => StartRoutine(OnStampRange()),
            nameof(OnStamp) => OnStamp,
            nameof(OnBreathRange) => () => StartRoutine(OnBreathRange()),
            nameof(OnBreath) => () => StartRoutine(OnBreath()),
            nameof(OnFireball) => () => StartRoutine(OnFireball()),
            nameof(OnSummonSound) => OnSummonSound,
            nameof(OnLeftSummon) => OnLeftSummon,
            nameof(OnRightSummon) => OnRightSummon,
            "ShowStamp" or "HideStamp" => () => stampEffectObject.SetActive(name == "ShowStamp"),
            "ShowBreath" or "HideBreath" => () => breathEffectObject.SetActive(name == "ShowBreath"),
            nameof(FinishAnim) => FinishAnim,
            _ => throw new AssetException($"The last boss's clips have the unknown event \"{name}\"."),
        };
        if (isLife)
        {
            react();
        }
    }

    private void FinishAnim() => isAnim = false;

    private static void OnStamp() => CamManager.Instance?.Shake(1, 0.2f);

    private IEnumerator<Wait> OnStampRange()
    {
        yield return Wait.For(stampRangeObject.Warn(StampWarning));
        // Only here does the stamp hurt, 1.2 seconds after its range event; OnStamp merely shakes
        // the camera.
        stampRangeObject.Strike(_ => StampDamage);
        SoundManager.Instance.Play(Sounds.BossStamp);
    }

    private IEnumerator<Wait> OnBreathRange()
    {
        After(0.6f, () => SoundManager.Instance.Play(Sounds.BossBreath));
        yield return Wait.For(breathRangeObject.Warn(BreathWarning));
    }

    private IEnumerator<Wait> OnBreath()
    {
        CamManager.Instance?.Shake(0.05f, BreathSeconds);
        var timer = 0f;
        yield return Wait.For(Tween.Scaled(BreathSeconds, _ =>
        {
            // Time above the tick is dropped, so frames of 0.02 seconds strike every 0.04 and not
            // every 0.025. A unit with 1000 HP at most loses 20 a strike.
            if ((timer += Time.Delta) >= BreathTick)
            {
                timer = 0;
                breathRangeObject.Strike(static unit => unit.UnitMaxHP / TicksToKill);
            }
        }));
    }

    private IEnumerator<Wait> OnFireball()
    {
        SoundManager.Instance.Play(Sounds.BossFireballLaunch);
        SoundManager.Instance.Play(Sounds.BossFireballHit);
        foreach (var place in Shuffled(fireBallTransArray))
        {
            // Each ball takes its aim as it leaves, so a druid on the run pulls the later ones
            // along.
            Owner.Add(new SceneObject("Fireball") { new LastBossFireballObject(Druid.Position + Stray(FireballScatter)) }.At(place));
            yield return Wait.Seconds(FireballInterval);
        }
    }

    private static void OnSummonSound() => SoundManager.Instance.Play(Sounds.BossFireballHit);

    private void OnLeftSummon() => SummonAbout(leftSummonTrans);

    private void OnRightSummon() => SummonAbout(rightSummonTrans);

    // Kept on the floor: a summon in the wall could never be fought.
    private void SummonAbout(Vector2 place) => Summon(Position + SummoningGround.Clamp(place + Stray(SummonScatter)));

    /// <summary>Ends whatever an interrupted clip had begun.</summary>
    private void BreakOffAttack()
    {
        // Balls already thrown fall on, as they run on routines of their own.
        StopAllRoutines();
        stampEffectObject.SetActive(false);
        breathEffectObject.SetActive(false);
        stampRangeObject.Hide();
        breathRangeObject.Hide();
    }
}
