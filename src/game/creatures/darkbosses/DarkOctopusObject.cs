namespace Thornkeep.Game;

/// <summary>The dark octopus: it drains about one in three of all who stand near it.</summary>
public class DarkOctopusObject : OctopusObject
{
    private const float Reach = 2;

    public override void Skill()
    {
        foreach (var unit in AreaStrike.UnitsInCircle(this, Position, Reach))
        {
            if (unit.IsLife && Chance.OneIn(3))
                StartRoutine(SkillProc(unit));
        }
    }

    protected override void RecordDefeat(UnitObject? killer) => AreaBosses.RecordDeath(this, UnitIds.EvilOctopus);
}
