namespace Thornkeep.Game;

// The things on a map that are broken open by hitting them.
public static partial class UnitTemplates
{
    private static UnitBlueprint? FieldObject(int species) => species switch
    {
        UnitIds.SmallGem or UnitIds.BigGem => UnitBlueprint.Prop(new ChildUnitObject(), Layer.Gem),
        UnitIds.Prison => UnitBlueprint.Prop(new ChildUnitObject(), Layer.Gem),
        _ => null,
    };
}
