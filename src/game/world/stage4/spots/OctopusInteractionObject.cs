namespace Thornkeep.Game;

/// <summary>The stone that the octopus hides under.</summary>
/// <param name="portalObject">The way into its den, which the stone covers.</param>
public class OctopusInteractionObject(SceneObject portalObject) : SummoningSpot(RockHammer)
{
    private const int RockHammer = 30002;
    private const int Blows = 5;
    private const float IntervalFactor = 0.8f;

    private static readonly Vector2 spawnPos = new(0, 2.2f);

    private readonly SceneObject brickObject = new("Stone") { new SpriteRenderer("sea-stone"), Zones.Obstacle(2, 0.9f).At(0, 0.3f) };
    private readonly SceneObject brickBrokenObject =
        new SceneObject("Rubble") { new SpriteRenderer("sea-stone-broken") { SortOffset = 1 } }.Inactive();
    private readonly SceneObject stalactiteObject = OctopusBackSkillObject.Create().Inactive();

    protected override DateTime CoolTime { get => Profile.OctopusCoolTime; set => Profile.OctopusCoolTime = value; }

    protected override bool WidensView => false;

    protected override void OnAttach() =>
        Owner.AddRange([brickObject, brickBrokenObject, portalObject.Inactive(), stalactiteObject, interactionObject]);

    protected override IEnumerator<Wait> Ritual()
    {
        var druid = Statics.Require<PlayerObject>();
        for (var blow = 0; blow < Blows; blow++)
        {
            druid.SetAnimState(UnitObject.UnitStateType.ATTACK);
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
        Break();

        var octopus = Summon(UnitIds.Octopus, Position + spawnPos);
        octopus.UnitAttackSpeed *= IntervalFactor;
        stalactiteObject.SetActive(true);
        stalactiteObject.Require<OctopusBackSkillObject>().Play(octopus.Owner);
    }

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
