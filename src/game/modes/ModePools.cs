namespace Thornkeep.Game;

/// <summary>Opens the pools that the tower and the defence draw on, so that nothing is built in the middle of a fight.</summary>
public static class ModePools
{
    /// <param name="meteorBombs">How many meteor blasts to make ready; the older tower keeps more.</param>
    /// <param name="zombieBombs">How many bomb blasts to make ready; the defence's beetles use them too.</param>
    public static void Register(int meteorBombs = 30, int zombieBombs = 3)
    {
        UnitTemplates.RegisterAll();
        int party = Profile.GetMaxAnimalCount();
        ReadOnlySpan<(string Name, int Count)> effects =
        [
            (Effects.Taming, 10), (Effects.HerculesSkill, 10), (Effects.HerculesSpawn, 10), (Effects.MammothSkill, 10),
            (Effects.Brick, 10), (Effects.StunAttack, 2), (Effects.Rage, party), (Effects.Heal, party + 1), (Effects.Revive, 5),
            (Effects.MetalHit, 3), (Effects.MeteorBomb, meteorBombs), (Effects.NecroRevive, 2), (Effects.ZombieRevive, 20),
            (Effects.SnailSkill, 1), (Effects.AbominationRevive, 2), (Effects.ZombieMeteorBomb, zombieBombs), (Effects.AttackSpeedBuff, 30),
            (Effects.Barrier, 10), (Effects.BarrierDamage, 10), (Effects.Meteor, 1), (Effects.FireArtifact, 1),
            (Effects.FireBigArtifact, 1), (Effects.WhaleWave, 3),
        ];
        foreach (var (name, count) in effects)
            EffectManager.Regist(name, count);
    }
}
