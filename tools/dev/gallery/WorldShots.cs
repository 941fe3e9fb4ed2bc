/*
 * Lists the pictures to take of the farm, the stage book and the first stage. An entry pairs a
 * name with a function that makes a game in the wanted state and another that plays it up to the
 * moment of the picture; the chart of the whole stage is painted straight from the map layout,
 * without a game. Two helpers do the repeated work: one sets the druid down at a place and lets
 * time run, the other opens the book from the farm.
 */
namespace Thornkeep.Dev;

/// <summary>The farm, the stage book, the first stage's areas and its maps.</summary>
internal sealed class WorldShots : IShots
{
    /// <summary>
    /// The name becomes the end of the shot's name, so "tower" gives world/farm-tower; a name used
    /// twice in one list would give two shots of the same name.
    /// </summary>
    private static readonly (string Name, Vector2 Place)[] FarmViews =
    [
        ("centre", new(0, -0.6f)), ("west", new(-3.2f, -3.4f)), ("east", new(3.2f, 0.9f)),
        ("tower", new(4.2f, 5.1f)), ("south", new(2.4f, -5.6f)),
    ];

    private static readonly (string Name, Vector2 Place)[] StageViews =
    [
        ("start", new(0, 0)), ("meadow", new(-5.5f, 3.6f)), ("well", new(5.4f, 0)), ("plains", new(4, 34)), ("birchwood", new(-55, -1)),
        ("marsh", new(-30, -57)), ("dunes", new(53, -50.5f)), ("pines", new(-56, 54)), ("steppe", new(60, 24)), ("snows", new(3, 72)),
        ("edge", new(20, -91)), ("elite-cage", new(-80, 7.4f)), ("elite-gems", new(75, -79.9f)),
    ];

    /// <summary>
    /// Each entry has its own lambda to make its game, so what one shot does to a profile or a door
    /// does not carry over to the next.
    /// </summary>
    public IEnumerable<Shot> Shots(string language) =>
    [
        .. FarmViews.Select(view => Shot.Of($"world/farm-{view.Name}", () => Farm(language), game => Visit(game, view.Place))),
        .. StageViews.Select(view =>
            Shot.Of($"world/stage1-{view.Name}", () => TestGame.InStage(1, null, language), game => Visit(game, view.Place))),
        Shot.Of("world/farm-night", () => Farm(language), game =>
        {
            HomeManager.Instance?.SetDoor(false);
            game.Run(1.2f);
        }),
        Shot.Of("world/book", () => Farm(language), game => OpenBook(game)),
        .. Enumerable.Range(0, StageChapter.All.Count).Select(sheet =>
            Shot.Of($"world/book-{sheet + 1}", () => TestGame.AtHome(ClearFourStages, language), game =>
            {
                // The book has to be open before its widget is looked up. Sheets count from 0 and
                // shot names from 1, so sheet 0 is world/book-1.
                OpenBook(game);
                game.FindWidget<Book>("StageUI/Book").CurrentSheet = sheet;
                game.Settle();
            })),
        Shot.Of("world/book-tower", () => TestGame.AtHome(ClearFourStages, language), game => OpenBook(game, "StageUI/Dungeon")),
        Shot.Of("world/t-rex", () => TestGame.InStage(1, null, language), game =>
        {
            Visit(game, new(31, 2.4f));
            // Only the druid moves on to x 33; the camera is not set again as it is in Visit.
            game.Druid.MovePosition(new(33, 2.4f));
            game.Run(7.2f);
        }),
        Shot.Of("world/cage", () => TestGame.InStage(1, null, language), game =>
            Visit(game, Scene.FindAll<TribeObject>()[0].Position + new Vector2(0.4f, -1.9f))),
        Shot.Of("world/map", () => TestGame.InStage(1, profile => profile.IsTRexEvent = true, language), game =>
        {
            // Weaves down the map in 24 stops of a second each, from (0, 48) at step 0 to about
            // (13.8, 2) at step 23, before the minimap is opened.
            for (var step = 0; step < 24; step++)
            {
                Visit(game, new(MathF.Sin(step / 3f) * 14, 48 - 2 * step), seconds: 1);
            }

            game.Press("Minimap");
        }),
        Shot.Sheet("world/stage1-whole", 1400, 1400, Color.Black, painter =>
            painter.Draw(MapChart.Of(MapLayout.Named("stage1")), Matrix3x2.Identity, new Rect(0, 0, 1400, 1400), Paint.Plain)),
    ];

    private static TestGame Farm(string language) =>
        TestGame.AtHome(profile => profile.AnimalList = [UnitIds.Mouse, UnitIds.Rabbit, UnitIds.Deer], language);

    private static void ClearFourStages(UserDataManager1 profile)
    {
        // Stages count from 0 here: 0 to 3 are marked as cleared and 1 to 4 are opened.
        for (var stage = 0; stage < 4; stage++)
        {
            profile.SetFristClearStage(stage);
            profile.OpenStage(stage + 1);
        }

        (profile.IsClearLastMammoth, profile.ZombieLife, profile.ZombieCoolTime) = (true, 2, Clock.Now);
        profile.ZombiePetList[0] = UnitIds.Wolf + UnitIds.ObtainedOffset;
    }

    private static void OpenBook(TestGame game, string? thenTap = null)
    {
        game.Press("Adventure");
        if (thenTap is not null)
        {
            game.Tap(thenTap);
            game.Settle();
        }
    }

    /// <summary>
    /// Moves the camera along with the druid, so that the view starts at the place itself; without
    /// a main camera that step is skipped.
    /// </summary>
    private static void Visit(TestGame game, Vector2 place, float seconds = 1.5f)
    {
        game.Druid.MovePosition(place);
        Camera.Main?.Position = place;
        game.Run(seconds);
    }
}
