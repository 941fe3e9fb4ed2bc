/*
 * Describes each effect as a name and a factory that puts together a scene object from flares,
 * particles and rings. EffectManager takes the whole list by default and makes one pool for each
 * name, from which Spawn takes copies. The four private methods only group the entries, and Blaze
 * and Thorn build parts for them. Pooled copies are switched off and used again, so whatever a
 * factory puts in must be able to play more than once.
 */
namespace Thornkeep.Game;

/// <summary>The look of every pooled effect. Its origin is on the ground, at the feet of whatever it happens to.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Shared by the rage aura and the snail's taunt, so a change here recolours both.
    /// </summary>
    private static readonly Color Blood = Color.Hex(0xff4747);
    private static readonly Color Rose = Color.Hex(0xffb3cb);

    /// <summary>
    /// Built once, when the class is first used. An effect needs an entry here to be seen: for a
    /// name without a pool, Spawn returns null and shows nothing. If a name came twice, the first
    /// entry would win, because EffectManager adds pools with TryAdd.
    /// </summary>
    public static IReadOnlyList<Template> All { get; } = [.. Blessings(), .. Auras(), .. Blows(), .. Summons()];

    /// <summary>
    /// The seconds given to the parts do not end the effect; the time passed to Spawn does.
    /// NecroRevive has runes and a beam of 3 seconds, so a caller who passes less cuts them short.
    /// </summary>
    private static Template[] Blessings() =>
    [
        new(Effects.Heal, () => new() { Fx.Shockwave(Fx.Life, 1.5f), Fx.Rising("fx-cross", 14, 0.34f, 1.1f, seconds: 0.4f) }),
        new(Effects.Taming, () => new()
        {
            Fx.Shockwave(Rose, 2.4f),
            Fx.Glow(Rose, 2.2f),
            Fx.Debris("fx-leaf", 8, 0.26f, 4.5f),
            Fx.Burst("fx-sparkle", 8, 0.3f, 4),
            new Flare("fx-heart", 0.2f, 0.7f, 0.95f) { Offset = new(0, 0.5f), Drift = new(0, 0.9f) },
        }),
        new(Effects.Revive, () => new()
        {
            Fx.Shockwave(Fx.Gold, 2), Fx.Beam(Fx.Gold, 1.3f), Fx.Rising("fx-feather", 16, 0.36f, 1.3f, seconds: 0.4f),
        }),
        new(Effects.NecroRevive, () => new()
        {
            Fx.Runes(Fx.Dark, 2.4f, seconds: 3),
            Fx.Beam(Fx.Dark.WithAlpha(0.6f), 1.4f, seconds: 3),
            Fx.Rising("fx-skull", 5, 0.32f, 1.5f, Fx.Frost, seconds: 2.4f),
        }),
    ];

    // Auras are worn until they are taken off, and are scaled by their wearer's size.
    private static Template[] Auras() =>
    [
        new(Effects.Barrier, () => new() { new Flare("fx-dome", 3.6f, 3.8f, 1.2f) { Pulses = true, Offset = new(0, 1.3f) } }),
        new(Effects.AttackSpeedBuff, () => new()
        {
            new Flare("fx-ring", 0.9f, 1.05f, 0.6f) { Pulses = true, OnGround = true, Color = Fx.Gold },
            Fx.Rising("fx-chevron", 4, 0.26f, 0.9f),
        }),
        new(Effects.Rage, () => new()
        {
            new Flare("fx-glow", 1.3f, 1.7f, 0.4f) { Pulses = true, OnGround = true, Color = Blood },
            Fx.Rising("fx-puff", 7, 0.26f, 0.8f, Blood.WithAlpha(0.7f)),
            new Flare("fx-anger", 0.26f, 0.36f, 0.4f) { Pulses = true, Offset = new(0.3f, 0.95f) },
        }),
        new(Effects.Ice, () => new() { new Flare("fx-ice", 1.2f, 1.24f, 1.5f) { Pulses = true }, Fx.Rising("fx-snowflake", 4, 0.2f, 1) }),
    ];

    /// <summary>
    /// Delays count toward the time that a caller must allow. SnailSkill sends out three rings,
    /// each smaller and 0.2 seconds later than the one before, so the last starts at 0.4; the snail
    /// spawns it for 1 second, which leaves that ring 0.6. In FireBigArtifact the scale of 1.5
    /// applies to the blaze and the explosion together, so the explosion's 1.6 comes out as 2.4.
    /// </summary>
    private static Template[] Blows() =>
    [
        new(Effects.MetalHit, () => new() { new Flare("fx-impact", 0.3f, 0.9f, 0.18f), Fx.Sparks(Fx.Gold, 9, 6) }),
        new(Effects.BarrierDamage, () => new() { new Flare("fx-hexagon", 0.25f, 0.6f, 0.3f), Fx.Sparks(Fx.Frost, 5, 4) }),
        new(Effects.StunAttack, () => new()
        {
            new Flare("fx-impact", 0.4f, 1.1f, 0.25f) { Color = Fx.Gold }, Fx.Debris("fx-star", 6, 0.32f, 4),
        }),
        new(Effects.Brick, () => new() { Fx.Cloud(Fx.Dust, 7, 0.6f), Fx.Debris("fx-rock", 12, 0.38f, 5.5f) }),
        new(Effects.FireArtifact, () => Blaze(40)),
        new(Effects.FireBigArtifact, () => new SceneObject { Blaze(70), Fx.Explosion(1.6f) }.Scaled(1.5f)),
        new(Effects.Meteor, () => MeteorObject.Create()),
        new(Effects.MeteorBomb, () => new() { Fx.Explosion(2.4f), Fx.Debris("fx-rock", 8, 0.3f, 6) }),
        new(Effects.ZombieMeteorBomb, () => new() { Fx.Explosion(3), Fx.Cloud(Fx.Rot, 8, 0.8f), Fx.Debris("fx-bone", 8, 0.42f, 6.5f) }),
        new(Effects.WhaleWave, () => new() { new Flare("fx-wave", 0.9f, 2.2f, 0.95f), Fx.Debris("fx-drop", 14, 0.22f, 5.5f) }),
        new(Effects.MammothSkill, () => new()
        {
            Fx.Cracks(3.6f),
            Fx.Shockwave(Color.White, 5.5f),
            Fx.Shockwave(Fx.Dust, 4.4f, delay: 0.15f),
            Fx.Cloud(Fx.Dust, 14, 1.1f),
            Fx.Debris("fx-rock", 10, 0.36f, 7),
        }),
        new(Effects.HerculesSkill, () => new()
        {
            Fx.Runes(Fx.Gold, 5), Fx.Shockwave(Fx.Fire, 6), Fx.Glow(Fx.Gold, 4, 1), Fx.Sparks(Fx.Gold, 20, 14),
        }),
        new(Effects.SnailSkill, () => new()
        {
            Fx.Shockwave(Blood, 5),
            Fx.Shockwave(Fx.Fire, 4, delay: 0.2f),
            Fx.Shockwave(Fx.Gold, 3, delay: 0.4f),
            new Flare("fx-anger", 0.3f, 0.8f, 0.9f) { Offset = new(0, 1), Drift = new(0, 0.4f) },
        }),
    ];

    /// <summary>
    /// BossSpawn rings its centre with nine thorns at steps of 40 degrees, from 0 to 320, which
    /// closes the circle without doubling a thorn. Multiplying by (2, 1.2) flattens that circle
    /// into an ellipse, so that it seems to lie on the ground. If the number of thorns changes, the
    /// step has to change with it to stay at 360 / count.
    /// </summary>
    private static Template[] Summons() =>
    [
        new(Effects.HerculesSpawn, () => new() { Fx.Cracks(1.2f), Fx.Cloud(Fx.Dust, 5, 0.4f), Fx.Debris("fx-rock", 5, 0.18f, 4) }),
        new(Effects.ZombieRevive, () => new() { Fx.Cracks(1.8f), Fx.Cloud(Fx.Rot, 7, 0.55f), Fx.Debris("fx-bone", 5, 0.34f, 5) }),
        new(Effects.AbominationRevive, () => new()
        {
            Fx.Runes(Fx.Rot, 3),
            Fx.Cloud(Fx.Smoke, 10, 0.8f),
            new Flare("fx-skull", 0.5f, 1.3f, 0.9f) { Color = Fx.Rot, Offset = new(0, 0.6f), Drift = new(0, 1) },
        }),
        new(Effects.BossRevive, () => new()
        {
            Fx.Runes(Fx.Dark, 2.2f), Fx.Beam(Fx.Dark, 1.3f), Fx.Rising("fx-sparkle", 24, 0.3f, 1.6f, seconds: 0.4f),
        }),
        new(Effects.BossSpawn, () => new()
        {
            Fx.Runes(Fx.Dark, 5),
            Fx.Cloud(Fx.Smoke, 14, 1.2f),
            new Flare("fx-lightning", 1.6f, 1.7f, 0.35f),
            new SceneObject { Enumerable.Range(0, 9).Select(index => Thorn(Maths.Direction(index * 40) * new Vector2(2, 1.2f))) },
        }),
    ];

    /// <summary>
    /// Only the flow of flames depends on the argument, 40 for the small fire and 70 for the big
    /// one; the glow and the ring are the same in both. Each call builds a new object, so the two
    /// effects share no parts.
    /// </summary>
    private static SceneObject Blaze(float flamesPerSecond) => new()
    {
        new Flare("fx-glow", 3, 4, 1.9f) { Color = Fx.Fire, OnGround = true },
        Fx.Shockwave(Fx.Fire, 3),
        Fx.Rising("fx-flame", flamesPerSecond, 0.75f, 2.6f, seconds: 1.3f),
    };

    /// <summary>
    /// The place is set on a wrapping object, which keeps each thorn's offset apart from the
    /// flare's own settings. The other flares here leave their sorting layer at its default, while
    /// thorns go on the World layer.
    /// </summary>
    private static SceneObject Thorn(Vector2 place) =>
        new SceneObject { new Flare("fx-thorn", 0.1f, 0.8f, 0.95f) { SortingLayer = SortingLayer.World } }.At(place);
}
