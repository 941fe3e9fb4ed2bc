namespace Thornkeep.Game;

// The units of the tower and the defence.
public static partial class UnitTemplates
{
    private static UnitBlueprint? ModeUnit(int species, UnitData data) => species switch
    {
        UnitIds.Nexus => UnitBlueprint.Prop(new OwnerUnitObject(), Layer.Player),
        UnitIds.Tower => Plain(data) with { IsFixed = true, HasAI = false },
        _ => null,
    };
}
