/*
 * Chooses blueprints for species that Creature and FieldObject have both passed over; a null here
 * makes Build fall back to Plain.
 */
namespace Thornkeep.Game;

// The units of the tower and the defence.
public static partial class UnitTemplates
{
    /// <summary>
    /// The arms are tried from the top, so an id named above the zombie range wins over it. The
    /// elite arm takes only melee rows that no id has claimed.
    /// </summary>
    private static UnitBlueprint? ModeUnit(int species, UnitData data) => species switch
    {
        UnitIds.Nexus => UnitBlueprint.Prop(new NexusObject(), Layer.Player) with { Radius = 0.7f },
        UnitIds.Tower => new(new TowerObject()) { Layer = Layer.Player, IsFixed = true, HasAI = false },
        UnitIds.FireDungBeetle => new(new FireDungBeetleObject()),
        UnitIds.ZombieDruid => new(new ZombieBossObject()),
        UnitIds.ZombieGoat => new(new ZombieGoatObject { isRush = true }),
        UnitIds.ZombieBombBug => new(new ZombieBombBugObject { isRush = true }) { HasAI = false },
        >= UnitIds.ZombieMouse and <= UnitIds.ZombieTRex => new(IsRanged(data) ? new ZombieLongUnitObject() : new ZombieShortUnitObject()),
        UnitIds.Mouse => new(new MouseObject()),
        _ when data.UnitGrade == UnitGrade.Elite && !IsRanged(data) => new(new EliteObject()),
        _ => null,
    };
}
