/*
 * Yields the sea's pictures: places the druid swims to, plain drawings of the seven fields, boss
 * meetings, the map and the shop's tabs. All but the drawings start through AtSea, which gives
 * each shot a fresh game in stage 4 with the same small herd. The drawings need no game and borrow
 * StageShots.Whole. Bosses are either summoned or waited for, then handed to Meet, which poses the
 * druid beside them.
 */
namespace Thornkeep.Dev;

/// <summary>The sea's fields, caves, bosses and fish shop.</summary>
internal sealed class SeaShots : IShots
{
    /// <summary>
    /// The name becomes the picture's name after "sea/", and the area and place go to SwimTo. Areas
    /// from 1000 up are the caves, which the whole-field drawings, made for 0 to 6, leave out.
    /// </summary>
    private static readonly (string Name, int Area, Vector2 Place)[] Views =
    [
        ("0-beach", 0, new(0, -1)), ("0-grove", 0, new(12, 18)), ("0-shore", 0, new(6, -29)), ("0-whirlpool", 0, new(4, -44.8f)),
        ("0-cave-mouth", 0, new(-10, 39.4f)), ("0-edge", 0, new(54, 0)),
        ("1-cove", 1, new(-2, 2.4f)), ("1-gate", 1, new(-44, 0)), ("1-jetty", 1, new(14.6f, -0.3f)),
        ("2-shore", 2, new(1, -0.6f)), ("2-blizzard", 2, new(-21, 23)), ("2-floes", 2, new(27, 12)),
        ("3-reef", 3, new(12, 8)), ("3-upwelling", 3, new(2, 41.6f)), ("3-garden", 3, new(-29, 15)),
        ("4-kelp", 4, new(-12, 12)), ("4-meadow", 4, new(3, -7)), ("5-frozen", 5, new(-14, -12)), ("5-altar", 5, new(0, 32.8f)),
        ("6-temple", 6, new(1, 3.4f)), ("6-abyss", 6, new(18, 16)), ("6-stone", 6, new(0, -35)),
        ("cave-tunnel", 1000, new(-21, 2.2f)), ("cave-grotto", 1001, new(4, 2)), ("cave-den", 1002, new(-2, 2)),
    ];

    private static readonly string[] ShopTabs = ["Weapons", "Armours", "Masks", "Artifacts"];

    public IEnumerable<Shot> Shots(string language) =>
    [
        .. Views.Select(view => Shot.Of($"sea/{view.Name}", () => AtSea(language), game =>
        {
            game.SwimTo(view.Area, view.Place);
            game.Run(2.5f);
        })),
        .. Enumerable.Range(0, 7).Select(field =>
            StageShots.Whole($"sea/{field}-whole", MapLayout.Named($"stage4_field_{field}"), SeaSpots.MarkOf)),
        Shot.Of("sea/boss-shark", () => AtSea(language), game => Meet(game, game.Summon("bait", 30001, UnitIds.Shark))),
        Shot.Of("sea/boss-octopus", () => AtSea(language), game => Meet(game, game.Summon("stone", 30002, UnitIds.Octopus))),
        Shot.Of("sea/boss-whale", () => AtSea(language), game => Meet(game, game.Summon("horn", 30003, UnitIds.Bluewhale))),
        Shot.Of("sea/boss-mid", () => AtSea(language), game =>
        {
            game.SwimTo(4, new Vector2(6, -13));
            // The search below uses First, which throws when no unit matches, so it has to wait
            // for the field's text to show that something has begun.
            game.RunUntil(() => game.Sea.fieldText.IsActive, 360);
            Meet(game, Scene.FindAll<OwnerUnitObject>().First(unit => !unit.IsPlayerSide));
        }),
        Shot.Of("sea/map", () => AtSea(language), game =>
        {
            // Stops at x = -30, -26 and so on up to 42, 19 places in all, with a short run at
            // each, so that the druid has been along this whole line before the map is opened.
            for (var x = -30; x < 44; x += 4)
            {
                game.SwimTo(0, new Vector2(x, -2));
                game.Run(0.5f);
            }

            game.SwimTo(0, new Vector2(0, -2));
            game.Press("Minimap");
        }),
        .. ShopTabs.Select(tab => Shot.Of($"sea/shop-{tab.ToLowerInvariant()}", () => AtSea(language), game =>
        {
            // The profile is changed before the shop is shown, so the shop opens on these
            // holdings.
            game.Profile.SetFishGive(10020, UnitIds.Crab, 130);
            game.Profile.AddWeapon(10021);
            game.Sea.ShowFishShop();
            game.Settle();
            game.Tap($"{tab}Tab");
            game.Settle();
        })),
    ];

    /// <summary>
    /// The herd is replaced, not added to, so only these two animals come along.
    /// </summary>
    private static TestGame AtSea(string language)
    {
        var game = TestGame.InStage(4, profile => profile.AnimalList = [UnitIds.Crab, UnitIds.Seaotter], language);
        game.Toughen();
        game.Sea.SetStop(true);
        return game;
    }

    private static void Meet(TestGame game, UnitObject boss)
    {
        // The boss is stopped before its position is read, and the druid is placed a little to its
        // left and lower in y. With a boss at (6, -13) the druid goes to (5.6, -14.6).
        boss.IsStop = true;
        game.Druid.MovePosition(boss.Position - new Vector2(0.4f, 1.6f));
        game.Run(2);
    }
}
