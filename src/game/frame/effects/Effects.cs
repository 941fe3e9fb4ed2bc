/*
 * Gathers the keys of pooled effects as compile-time constants, so that the code that asks for an
 * effect and the table that describes it share one spelling. It holds no state and needs no order
 * of calls. The string is the key, not the constant's name: renaming a constant changes nothing at
 * run time, while a changed value must match wherever the same text is written out.
 */
namespace Thornkeep.Game;

/// <summary>The name of every pooled effect; <see cref="EffectTemplates"/> gives each its look.</summary>
public static class Effects
{
    public const string AbominationRevive = "abo_revive_effect";
    public const string AttackSpeedBuff = "attack_speed_buff_effect";
    public const string Barrier = "barrier_effect";
    public const string BarrierDamage = "barrier_damage_effect";
    public const string BossRevive = "boss_revive_effect";
    public const string BossSpawn = "boss_spawn_effect";
    public const string Brick = "brick_effect";
    public const string FireArtifact = "fire_artifact_effect";
    public const string FireBigArtifact = "fire_big_artifact_effect";
    public const string Heal = "heal_effect";
    public const string HerculesSkill = "hercules_skill_effect";
    public const string HerculesSpawn = "hercules_spawn_effect";
    public const string Ice = "ice_effect";
    public const string MammothSkill = "mammoth_skill_effect";
    /// <summary>
    /// Departs from the lower-case pattern of its neighbours, so a key cannot be worked out from a
    /// constant's name.
    /// </summary>
    public const string MetalHit = "MetalHit2D";
    public const string Meteor = "meteor_object";
    public const string MeteorBomb = "meteor_bomb_effect";
    public const string NecroRevive = "necro_revive_effect";
    public const string Rage = "rage_effect";
    public const string Revive = "revive_effect";
    public const string SnailSkill = "nail_skill_effect";
    public const string StunAttack = "stun_attack_effect";
    public const string Taming = "taming_effect";
    public const string WhaleWave = "whale_wave_effect";
    public const string ZombieMeteorBomb = "zombie_meteor_bomb_effect";
    public const string ZombieRevive = "zombie_revive_effect";
}
