namespace Thornkeep.Game;

// The species, bosses and unique animals that have a class of their own.
public static partial class UnitTemplates
{
    private static UnitBlueprint? Creature(int species) => species switch
    {
        UnitIds.Mammoth => Boss(new MammothObject()),
        UnitIds.Hercules => Boss(new KingbeetleObject()),
        UnitIds.RedDragon => Boss(new RedDragonObject()),
        UnitIds.Shark => Boss(new SharkObject()),
        UnitIds.Octopus => Boss(new OctopusObject()),
        UnitIds.Bluewhale => Boss(new BluewhaleObject()),
        UnitIds.Jellyfish => new(new JellyfishObject()),

        UnitIds.Abomination => new(new AbominationObject()),
        UnitIds.MiniAbomination1 or UnitIds.MiniAbomination3 => new(new MiniAbominationObject()),
        UnitIds.MiniAbomination2 => new(new MiniLongAbominationObject()),
        UnitIds.Meercat => new(new MeercatObject()) { HasAI = false, HasTargetCircle = false },
        _ => null,
    };

    // A boss stands on less ground than its figure covers, so that its blows are seen to land.
    private static UnitBlueprint Boss(BossObject boss) => new(boss) { Radius = 0.8f };
}
