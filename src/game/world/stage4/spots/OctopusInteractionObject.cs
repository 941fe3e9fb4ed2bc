/*
 * Lets the druid hammer a stone until a draw decides whether the octopus is under it. A failed
 * draw leaves the stone whole and the spot usable, while a successful one breaks the stone,
 * uncovers the portal and summons the octopus. From then on a separate routine drops rocks for as
 * long as the octopus lives.
 */
namespace Thornkeep.Game;

/// <summary>The stone that the octopus hides under.</summary>
/// <param name="portalObject">The way into its den, which the stone covers.</param>
public class OctopusInteractionObject(SceneObject portalObject) : SummoningSpot(RockHammer)
{
    private const int RockHammer = 30002;
    private const int Blows = 5, RockCount = 8;
    private const float IntervalFactor = 0.8f;

    private static readonly Vector2 spawnPos = new(0, 1);

    private readonly SceneObject brickObject = new("Stone") { new SpriteRenderer("sea-stone"), Zones.Obstacle(2, 0.9f).At(0, 0.3f) };
    private readonly SceneObject brickBrokenObject =
        new SceneObject("Rubble") { new SpriteRenderer("sea-stone-broken") { SortOffset = 1 } }.Inactive();
    private readonly SceneObject stalactiteObject = FallingRocks();

    protected override DateTime CoolTime { get => Profile.OctopusCoolTime; set => Profile.OctopusCoolTime = value; }

    protected override bool WidensView => false;

    /// <summary>
    /// The portal is attached hidden, and Break is what reveals it.
    /// </summary>
    protected override void OnAttach() =>
        Owner.AddRange([brickObject, brickBrokenObject, portalObject.Inactive(), stalactiteObject, interactionObject]);

    protected override IEnumerator<Wait> Ritual()
    {
        // Each blow lasts 0.2 + 0.3 = 0.5 seconds, with the jolt timed after the swing has begun,
        // so the five take 2.5 seconds before the draw.
        for (var blow = 0; blow < Blows; blow++)
        {
            Druid.SetAnimState(UnitObject.UnitStateType.ATTACK);
            yield return Wait.Seconds(0.2f);
            Jolt(Sounds.OctopusStone, Effects.MetalHit);
            SoundManager.Instance.Play(Sounds.GemHit.Any());
            yield return Wait.Seconds(0.3f);
        }

        if (!DrawsBoss())
        {
            TellNothingCame();
            yield break;
        }

        yield return Wait.Seconds(1);
        SoundManager.Instance.Play(Sounds.StegosaurusRoar);
        yield return Wait.Seconds(1);
        // The stone gives way before the octopus is summoned, because the octopus appears just
        // above the spot where it stood.
        Break();

        var octopus = Summon(UnitIds.Octopus, Position + spawnPos);
        octopus.UnitAttackSpeed *= IntervalFactor;
        // Started as a routine of its own so that the ritual can end while the fight and the
        // falling rocks go on.
        StartRoutine(RainRocks(octopus));
    }

    private static SceneObject FallingRocks()
    {
        // A rock hurts as much as an ordinary octopus's blow.
        var damage = Units[UnitIds.Octopus].AttackDamage;
        // The rocks are made once, hidden, and handed to the skill. Its largest count of 5 stays
        // below the 8 rocks there are.
        var rocks = new SceneObject("Rocks")
        {
            Enumerable.Range(0, RockCount)
                .Select(_ => new SceneObject { new StalactiteObject { speed = 1.6f, damage = damage } }.Inactive()),
        };
        var skill = new OctopusBackSkillObject(rocks)
        {
            trapSpawnMinTime = 0.2f,
            trapSpawnMaxTime = 0.5f,
            trapSpawnMinCount = 3,
            trapSpawnMaxCount = 5,
        };

        // Beside the skill and not below it: the skill follows the octopus, and a falling rock must not.
        return new SceneObject("FallingRocks") { new SceneObject("Skill") { skill }, rocks }.Inactive();
    }

    /// <summary>
    /// The group starts inactive, so it is switched on before the skill is looked up and played.
    /// When the octopus dies only the skill is stopped; the group itself stays active.
    /// </summary>
    private IEnumerator<Wait> RainRocks(UnitObject octopus)
    {
        stalactiteObject.SetActive(true);
        var skill = stalactiteObject.GetInChildren<OctopusBackSkillObject>();
        skill?.Play(octopus.Owner);
        yield return Wait.Until(() => !octopus.IsLife);
        skill?.Stop();
    }

    /// <summary>
    /// Hiding the stone also removes its obstacle, and the rubble has none, so the way to the
    /// portal is clear. The portal opens here, without waiting for the octopus to be beaten.
    /// </summary>
    private void Break()
    {
        brickObject.SetActive(false);
        interactionObject.SetActive(false);
        brickBrokenObject.SetActive(true);
        portalObject.SetActive(true);
        Jolt(Sounds.RockBreak, Effects.MammothSkill);
        EffectManager.Spawn(Effects.Brick, Position, 1);
    }

    private void Jolt(string sound, string effect)
    {
        CamManager.Instance?.Shake(0.2f, 0.2f);
        SoundManager.Instance.Play(sound);
        EffectManager.Spawn(effect, Position, 1);
    }
}
