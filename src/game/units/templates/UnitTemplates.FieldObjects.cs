/*
 * Turns the gem and prison ids into fixed props on the gem layer, each with its brickObject as a
 * child of the body, and gives null for other species so that Build tries ModeUnit next.
 */
namespace Thornkeep.Game;

// The things on a map that are broken open by hitting them.
public static partial class UnitTemplates
{
    private static UnitBlueprint? FieldObject(int species) => species switch
    {
        UnitIds.SmallGem => Rock(new GemObject(value: 1)),
        UnitIds.BigGem => Rock(new GemObject(value: 3)),
        UnitIds.Prison => Cage(new PrisonObject()),
        _ => null,
    };

    private static UnitBlueprint Rock(GemObject rock) => UnitBlueprint.Prop(rock, Layer.Gem) with { Parts = [rock.brickObject] };

    private static UnitBlueprint Cage(PrisonObject cage) =>
        UnitBlueprint.Prop(cage, Layer.Gem) with { Radius = 0.6f, Parts = [cage.brickObject] };
}
