namespace Thornkeep.Game;

// The species, bosses and unique animals that have a class of their own.
public static partial class UnitTemplates
{
    private static UnitBlueprint? Creature(int species) => species switch
    {
        UnitIds.Meercat => new(new MeercatObject()) { HasAI = false, HasTargetCircle = false },
        _ => null,
    };
}
