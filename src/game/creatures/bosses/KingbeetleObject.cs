namespace Thornkeep.Game;

/// <summary>The boss of the second stage: it calls up a short-lived brood of larvae.</summary>
public class KingbeetleObject : BossObject
{
    private const int StageIndex = 1;
    private const int WildBrood = 4, PetBrood = 3;
    private const float WildBroodLife = 10, PetBroodLife = 5;

    /// <summary>The living larvae of the last summons.</summary>
    public List<OwnerUnitObject> larvaObject { get; } = [];

    public override void Skill()
    {
        if (larvaObject.Exists(larva => larva is { IsLife: true, IsRunning: true }))
            return;
        EffectManager.Spawn(Effects.HerculesSkill, Position, 1);
        larvaObject.Clear();
        if (ownerUnit is { } leader)
            Summon(leader, PetBrood, PetBroodLife, isWholePack: false);
        else
            Summon(this, WildBrood, WildBroodLife, isWholePack: true);
    }

    protected override void RecordDefeat(UnitObject? killer)
    {
        if (killer is { IsPlayerSide: true })
            Profile.SetFristClearStage(StageIndex);
    }

    /// <summary>Adds larvae to a group. When their time is up, the larvae of this summons die, or the beetle's whole pack as it then is.</summary>
    private void Summon(OwnerUnitObject leader, int count, float seconds, bool isWholePack)
    {
        List<OwnerUnitObject> brood = [];
        for (int i = 0; i < count; i++)
        {
            var larva = leader.AddChildUnit(UnitIds.CaveStoneSkillLarva);
            larvaObject.Add(larva);
            brood.Add(larva);

            // The pool may give a dead larva's body to a later brood, which this one's time must not cut short.
            larva.SetFirstDieEvent(() =>
            {
                larvaObject.Remove(larva);
                brood.Remove(larva);
            });
            EffectManager.Spawn(Effects.HerculesSpawn, larva.Position, 1, larva.Owner);
        }
        var doomed = isWholePack ? unitList : brood;
        MyHelper.Instance.WaitCallEvent(seconds, () => doomed.FindAll(unit => unit.IsLife).ForEach(unit => unit.Die(null)));
    }
}
