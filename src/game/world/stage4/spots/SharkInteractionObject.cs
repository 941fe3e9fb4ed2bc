/*
 * Stages the shark's summoning and the fight's reinforcements. The ritual throws the bait and
 * draws: on failure the bait returns to its hook, and on success the shark swims to it, carries it
 * toward the jetty and swallows it. The shark is then paired with the SharkFieldObject, which
 * sends packs of lesser sharks at intervals while the druid stands in its zone.
 */
namespace Thornkeep.Game;

/// <summary>The jetty from which venison is thrown to the shark. The open water lies to its right.</summary>
public class SharkInteractionObject() : SummoningSpot(Venison)
{
    private const int Venison = 30001;
    private const float ThrowSeconds = 0.3f, ApproachSpeed = 5;
    private const float BiteReach = 0.32f;

    private static readonly Vector2 Hook = new(0.75f, 0.9f), spawnPos = new(11, 3), targetPos = new(2, -3.2f);

    private readonly SceneObject meetObject = new SceneObject("Bait") { new SpriteRenderer("sea-bait") { SortOffset = -1 } }.At(Hook);
    private readonly SceneObject meetGroundObject = new SceneObject("ThrownBait") { new SpriteRenderer("sea-bait") }.At(3, 0.6f).Inactive();
    private readonly SharkFieldObject sharkFieldObject = new();

    protected override DateTime CoolTime { get => Profile.SharkCoolTime; set => Profile.SharkCoolTime = value; }

    protected override void OnAttach() => Owner.AddRange(
    [
        new SceneObject("Jetty") { new SpriteRenderer("sea-jetty") { SortingLayer = SortingLayer.Floor } },
        new SceneObject("Post") { new SpriteRenderer("sea-bait-post") }.At(0, 0.4f),
        new SceneObject("SharkArea") { Zones.Circle(5), sharkFieldObject }.OnLayer(Layer.AnimalField).Inactive(),
        meetObject, meetGroundObject, interactionObject,
    ]);

    protected override IEnumerator<Wait> Ritual()
    {
        // The hanging bait slides from the hook to exactly where the hidden thrown bait lies, so
        // the swap that follows shows no jump.
        yield return Wait.For(Tween.Scaled(
            ThrowSeconds, progress => meetObject.LocalPosition = Vector2.Lerp(Hook, meetGroundObject.LocalPosition, progress)));
        ShowBait(isThrown: true);
        SoundManager.Instance.Play(Sounds.SharkBait);
        yield return Wait.Seconds(1);
        if (DrawsBoss())
        {
            yield return Wait.For(TakeBait());
            yield break;
        }

        // With the second already waited, the bait lies in the water for two seconds before it is
        // put back.
        yield return Wait.Seconds(1);
        ShowBait(isThrown: false);
        TellNothingCame();
    }

    private void ShowBait(bool isThrown)
    {
        // The throw moved this bait, so it is set back on the hook each time, ready for another
        // try.
        meetObject.At(Hook).SetActive(!isThrown);
        meetGroundObject.SetActive(isThrown);
    }

    private IEnumerator<Wait> TakeBait()
    {
        // Switched off before anything else, because this routine ends by destroying the thrown
        // bait, which another ritual would need.
        interactionObject.SetActive(false);
        var shark = Summon(UnitIds.Shark, Position + spawnPos);
        // Trace events are cleared for the scripted approach, and SetLoud is added only once the
        // scene is over.
        shark.AIUnitObject?.ClearTraceEvent();
        yield return Wait.For(Drive(shark, meetGroundObject.Position, ApproachSpeed, BiteReach));

        // As a child of the shark the bait travels with it on the next drive. The position is set
        // after the change of parent, to half a unit right of the shark's target point.
        meetGroundObject.SetParent(shark.Owner);
        meetGroundObject.Position = shark.GetTargetPos() + new Vector2(0.5f, 0);
        meetGroundObject.Require<SpriteRenderer>().SortingLayer = SortingLayer.Effects;
        SoundManager.Instance.Play(Sounds.SharkSkill);
        yield return Wait.For(Drive(shark, Position + targetPos, ApproachSpeed));

        SoundManager.Instance.Play(Sounds.TRexBite);
        meetGroundObject.Destroy();
        Surround(shark, sharkFieldObject);
        shark.AIUnitObject?.AddTraceEvent(shark.SetLoud);
    }
}

/// <summary>The water about the summoned shark, to which lesser sharks keep coming while the druid is in it.</summary>
public class SharkFieldObject : Component
{
    private const float Period = 5, Spread = 2, Sight = 5;

    private float time;
    private bool isPlay;

    /// <summary>
    /// Other colliders leave the flag as it was: only the druid sets it on entering and clears it
    /// on leaving.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => isPlay |= other.IsDruid();

    protected override void OnTriggerExit(Collider other) => isPlay &= !other.IsDruid();

    protected override void Update()
    {
        // The time is added only while the druid is inside, because the first test cuts the rest
        // short. Leaving does not reset it: after 3 seconds inside and a spell away, the next pack
        // comes 2 seconds after the return.
        if (!isPlay || (time += Time.Delta) < Period || Stage4GameManager.MyInstance is not { } stage)
            return;

        time = 0;
        var leader = stage.SpawnMonseter(UnitIds.Sawshark + Rng.Range(0, 2), Position + Rng.InsideUnitCircle * Spread, Rng.Range(2, 5));
        // The leader is appended so that it gets the same sight range as the pack it leads.
        foreach (var shark in leader.unitList.Append(leader))
            shark.GetTargetListener()?.SetRange(Sight);

        EffectManager.Spawn(Effects.AbominationRevive, leader.Position, 1);
        SoundManager.Instance.Play(Sounds.BearRoar);
    }
}
