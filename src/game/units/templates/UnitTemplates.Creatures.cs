namespace Thornkeep.Game;

// The species, bosses and unique animals that have a class of their own.
public static partial class UnitTemplates
{
    private static UnitBlueprint? Creature(int species, UnitData data) => species switch
    {
        UnitIds.Mammoth => StageBoss(new MammothObject()),
        UnitIds.Hercules => StageBoss(new KingbeetleObject()),
        UnitIds.RedDragon => StageBoss(new RedDragonObject()),
        UnitIds.Shark => StageBoss(new SharkObject()),
        UnitIds.Octopus => StageBoss(new OctopusObject()),
        UnitIds.Bluewhale => StageBoss(new BluewhaleObject()),
        UnitIds.EvilMammoth => AreaBoss(new DarkMammothObject()),
        UnitIds.EvilHercules => AreaBoss(new DarkKingbeetleObject()),
        UnitIds.EvilRedDragon => AreaBoss(new DarkRedDragonObject()),
        UnitIds.EvilShark => AreaBoss(new DarkSharkObject()),
        UnitIds.EvilOctopus => AreaBoss(new DarkOctopusObject()),
        UnitIds.EvilBluewhale => AreaBoss(new DarkBluewhaleObject()),
        UnitIds.SpermWhale or UnitIds.Ray or UnitIds.Killerwhale or UnitIds.Spearfish => SeaMidBoss(data),
        _ when Units.StageIndexOf(species) == RoomGrid.StageIndex => Swarming(data),
        UnitIds.Jellyfish => new(new JellyfishObject()),

        UnitIds.ShortNative => new(new ShortNativeObject()) { Layer = Layer.Player },
        UnitIds.LongNative => new(new LongNativeObject()) { Layer = Layer.Player, Radius = 0.35f },

        UnitIds.BlueDragon => new(new BlueDragonObject()),
        UnitIds.Phoenix => new(new PhoenixObject()),
        UnitIds.BlackTortoise => new(new TortoiseObject()),
        UnitIds.WhiteTiger => new(new WhiteTigerObject()),
        UnitIds.GoldDragon => new(new GoldDragonObject()),
        UnitIds.BombBug => new(new BombBugObject()),
        UnitIds.CaveBat => new(new BatObject()),
        UnitIds.RockSnail => new(new SnailObject()),
        UnitIds.MonkeyDuo => new(new MonkeyDuoObject()),
        UnitIds.Abomination => new(new AbominationObject()),
        UnitIds.MiniAbomination1 or UnitIds.MiniAbomination3 => new(new MiniAbominationObject()),
        UnitIds.MiniAbomination2 => new(new MiniLongAbominationObject()),
        UnitIds.Meercat => new(new MeercatObject()) { HasAI = false, HasTargetCircle = false },
        _ => null,
    };

    // Its room doubles it, and it must still fit the screen.
    private static UnitBlueprint AreaBoss(BossObject boss) => Boss(boss) with { Scale = 0.5f };

    /// <summary>Its stage enlarges it by half, and it must still fit the screen.</summary>
    private static UnitBlueprint StageBoss(BossObject boss) => Boss(boss) with { Scale = 0.7f };

    /// <summary>The sea enlarges it by half, and it must not outgrow the bosses.</summary>
    private static UnitBlueprint SeaMidBoss(UnitData data) => Plain(data) with { Scale = 0.75f };

    /// <summary>A dark room holds dozens, some of them drawn after mid bosses: at full size they would hide the fight.</summary>
    private static UnitBlueprint Swarming(UnitData data) => Plain(data) with { Scale = 0.8f };

    // A boss stands on less ground than its figure covers, so that its blows are seen to land.
    private static UnitBlueprint Boss(BossObject boss) => new(boss) { Radius = 0.8f };
}
