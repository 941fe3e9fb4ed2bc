/*
 * Yields pictures of places in the first three stages, of their guardians' caves and of a few set
 * scenes, from the tables at the top. Each of these starts its own game through Stage, then jumps
 * to a place or enters a cave. Brave plays the guardian fights up to a moment with traps in view.
 * Whole needs no game: it draws a map as a flat sheet with marks on its spots, and SeaShots uses
 * it for the sea's fields as well.
 */
namespace Thornkeep.Dev;

/// <summary>The second and third stages' areas, and the caves, portals and chests of the first three.</summary>
internal sealed class StageShots : IShots
{
    /// <summary>
    /// A name such as "knoll" may come back in another stage, because the stage's number is part of
    /// the picture's name. Within one stage it must be unique.
    /// </summary>
    private static readonly (int Stage, string Name, Vector2 Place)[] Views =
    [
        (1, "portal", new(7.5f, -6.9f)), (1, "chest", new(2.6f, 11)), (1, "boss-mouth", new(0, 84.6f)), (1, "tiger-mouth", new(81, 20.4f)),
        (1, "knoll", new(-7, 19.8f)), (1, "snow-knoll", new(-4, 71)), (2, "knoll", new(3, -44.6f)), (3, "knoll", new(7, 6)),
        (2, "start", new(0, -66)), (2, "bridge", new(2, -15)), (2, "elder-wood", new(-1, 18)), (2, "meadow", new(56, -57)),
        (2, "bamboo", new(-55, -49)), (2, "toadstools", new(-62, 14)), (2, "mire", new(48, 19)), (2, "ruins", new(55.6f, 47)),
        (2, "silk", new(-60, 55)), (2, "hollow", new(-2, 70)), (2, "boss-mouth", new(0, 83)), (2, "edge", new(0, -84)),
        (3, "start", new(-64, -64)), (3, "canyon", new(-1, 6)), (3, "mesa", new(16, -39.6f)), (3, "cycads", new(-66, -12)),
        (3, "springs", new(-1, -68.5f)), (3, "highland", new(-56, 58)), (3, "fossils", new(57.6f, -57)), (3, "crystals", new(60, 3)),
        (3, "cinders", new(32, 48)), (3, "boss-mouth", new(68, 78)),
    ];

    /// <summary>
    /// The picture's name leaves out the stage, so these names must differ across all stages. The
    /// guardian is what EnterCave is given to choose the cave, so it must belong to the stage
    /// beside it.
    /// </summary>
    private static readonly (int Stage, string Name, int Guardian)[] Caves =
    [
        (1, "mammoth", UnitIds.Mammoth), (1, "tiger", UnitIds.Tiger), (2, "hercules", UnitIds.Hercules), (2, "scarab", UnitIds.Scarab),
        (3, "dragon", UnitIds.RedDragon), (3, "pteranodon", UnitIds.Pteranodon),
    ];

    /// <summary>
    /// Both are in pixels, since a sheet's unit is a pixel.
    /// </summary>
    private const int WholeSize = 1400, MarkSize = 40;

    /// <summary>
    /// Leads from a spot's kind to the name of the sprite that marks it. Whole looks here first, so
    /// a kind listed here is never passed to the caller's markOf.
    /// </summary>
    private static readonly Dictionary<string, string> Marks = new()
    {
        ["home"] = Icons.Home,
        ["well"] = "map-well",
        ["portal"] = "map-portal",
        ["boss-cave"] = "map-boss-cave",
        ["mid-boss-cave"] = "map-cave",
        ["reward-cave"] = Icons.GoldChest,
        ["elite"] = Icons.Skull,
        ["elite-cage"] = Icons.Paw,
        ["elite-gems"] = Icons.Diamond,
        ["treasure"] = Icons.WoodChest,
    };

    public IEnumerable<Shot> Shots(string language) =>
    [
        .. Views.Select(view =>
            Shot.Of($"stages/{view.Stage}-{view.Name}", () => Stage(view.Stage, language), game => game.JumpTo(view.Place, 1.6f))),
        .. Caves.Select(cave => Shot.Of($"caves/{cave.Name}", () => Stage(cave.Stage, language), game => Brave(game, cave.Guardian))),
        .. Enumerable.Range(1, 3).Select(stage => Whole($"stages/{stage}-whole", MapLayout.Named($"stage{stage}"))),
        Shot.Of("caves/doorway", () => Stage(1, language), game => game.EnterCave(UnitIds.Tiger)),
        Shot.Of("caves/reward", () => Stage(1, language), game =>
        {
            var cave = game.EnterCave(UnitIds.Hog);
            // The followers die first and the cave's main animal last. An entry may be null, hence
            // the check before Die.
            foreach (var unit in cave.dungoenChildAnimalObject.Append(cave.dungeonAnimalObject))
            {
                unit?.Die(null);
            }

            // The cast holds only for a cave with a reward, so another animal's cave in place of
            // the hog's could make it throw.
            game.Druid.MovePosition(((RewardDungeonObject)cave).rewardBoxObject.Position - new Vector2(1.8f, 0.4f));
            game.Run(3);
        }),
        Shot.Of("stages/treasure", () => Stage(1, language), game =>
        {
            game.Run(3);
            game.JumpTo(Scene.FindAll<Enter>()[0].Position);
        }),
        Shot.Of("stages/milestones", () => Stage(1, language), game =>
        {
            // The profile is changed before the jump and the press, so the bubble opens on these
            // milestones. The place is the one that the view "1-portal" shows.
            Array.ForEach(Game.Stage.Owned([[UnitIds.Mouse, UnitIds.Wolf]]), id => game.Profile.SetPermanentAniaml(id));
            game.Profile.Stage1List[0] = 1;
            game.JumpTo(new Vector2(7.5f, -6.9f), 1.5f);
            game.PressBubble();
            game.Settle();
        }),
    ];

    private static TestGame Stage(int number, string language) => TestGame.InStage(number, null, language);

    /// <summary>A square map's picture, with a mark on each of its places, so that their spread can be judged at a glance.</summary>
    /// <param name="markOf">The mark of a place that the stages' own marks do not name.</param>
    public static Shot Whole(string name, MapLayout map, Func<MapData.Spot, string?>? markOf = null) =>
        Shot.Sheet(name, WholeSize, WholeSize, Color.Black, painter =>
        {
            // The map goes first, as the marks are painted over it.
            painter.Draw(MapChart.Of(map), Matrix3x2.Identity, new Rect(0, 0, WholeSize, WholeSize), Paint.Plain);
            foreach (var spot in map.Data.Spots)
            {
                // A spot is passed over quietly when neither the table nor markOf names a mark for
                // it, or when no sprite has that name. A misspelt sprite name therefore shows only
                // as a missing mark.
                if ((Marks.GetValueOrDefault(spot.Kind) ?? markOf?.Invoke(spot)) is { } mark && Sprite.Find(mark) is { } picture)
                {
                    // Spots are measured from the map's middle, so dividing by the size gives -0.5
                    // to 0.5, and adding a half gives 0 to 1. On a map of size 100, a spot at (25,
                    // 0) becomes (0.75, 0.5) and lands on pixel (1050, 700).
                    var at = (spot.At / map.Data.Size + new Vector2(0.5f)) * WholeSize;
                    painter.Draw(picture, Matrix3x2.Identity, Rect.FromCenter(at, new Vector2(MarkSize)), Paint.Plain);
                }
            }
        });

    /// <summary>Stands before the guardian until the room is full of traps.</summary>
    private static void Brave(TestGame game, int guardian)
    {
        var cave = game.EnterCave(guardian);
        // The assignment runs from right to left, so the maximum is raised before the health. This
        // much lets the druid outlast the long wait for traps.
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 10_000_000;
        game.Druid.MovePosition(cave.Position + new Vector2(-1.8f, -2.8f));
        game.Run(3);
        var view = Rect.FromCenter(cave.Position, new Vector2(7, 11));
        // Counts only traps within 3.5 across and 5.5 up or down of the cave's position. Two are
        // enough, and the wait gives up after 90 seconds.
        game.RunUntil(() => Scene.FindAll<TrapObject>().Count(trap => view.Contains(trap.Position)) >= 2, 90);
        game.Run(1.35f);
    }
}
