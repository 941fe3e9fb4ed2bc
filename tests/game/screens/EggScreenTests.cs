/*
 * Tests the screen of chests and eggs: opening, claiming, hatching, hurrying with diamonds and the
 * size of the grid. The helpers at the end build chests and eggs whose rows span the full range of
 * the roll, so outcomes do not depend on chance. Tests that restart with killed set read what had
 * been saved by then, while the others read the running profile or quit normally.
 */
namespace Thornkeep.Tests;

public sealed class EggScreenTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChestPaysOnceHoweverItsWindowClosesThoughTheServerIsDown(bool byBackKey)
    {
        using var game = TestGame.AtHome(profile => profile.TreasureList.AddRange([Chest(Gold(1)), Chest(Gold(7), Gold(500), EggRow())]));
        var gold = game.Profile.UserGold;
        game.Server.IsDown = true;
        game.Visit(Keeper.Eggs).Press("Chests/TreasureSlot[1]", "OpenChest");
        // The position is read while the button exists, since the tap is made by coordinates.
        var claim = game.FindWidget<Button>("Claim").ScreenRect.Center;
        if (byBackKey)
            game.Back();
        else
            game.TapAt(claim);
        // Hides the window once more after it was closed, which must not pay a second time.
        ScreenSteps.Keepers.eggUI.wupinUI.Hide();

        game.Server.IsDown = false;
        var saved = game.Restart(killed: true).Profile;
        // Both gold rows match the roll, yet only the later one pays: 500 and not 507. The egg row
        // is granted beside it.
        Assert.Equal((gold + 500, 1), (saved.UserGold, saved.EggList.Count));
        Assert.Equal(1, Assert.Single(saved.TreasureList).treasure.reward[0].num);
    }

    [Fact]
    public void QuittingOverTheOpenWindowKeepsTheChestAndNoneOfItsContents()
    {
        using var game = TestGame.AtHome(profile => profile.TreasureList.Add(Chest(EggRow())));
        var saved = game.Visit(Keeper.Eggs).Press("OpenChest").Restart().Profile;
        Assert.Equal((1, 0), (saved.TreasureList.Count, saved.EggList.Count));
    }

    /// <summary>
    /// An empty chest and an egg without pets stand for a roll outside the rows. They are still
    /// used up, and both chests are reported to the server.
    /// </summary>
    [Fact]
    public void ARollThatMatchesNoRowGrantsNothing()
    {
        using var game = TestGame.AtHome(profile =>
        {
            profile.TreasureList.AddRange([Chest(Gold(500)), Chest()]);
            profile.EggList.AddRange([Hatched(UnitIds.Rabbit, UnitIds.Wolf), Hatched()]);
        });
        var gold = game.Profile.UserGold;
        game.Visit(Keeper.Eggs).Press("OpenChest", "Claim", "OpenChest", "Claim", "EggsTab", "OpenEgg", "Claim");
        var wolf = game.Profile.PermanentAniamlDic[UnitIds.Wolf + UnitIds.ObtainedOffset];
        // The first egg raised this count, so it is reset to make any grant from the empty egg
        // visible.
        wolf.CurrentExpCount = 0;
        game.Press("OpenEgg", "Claim");

        Assert.Equal((gold + 500, 0), (game.Profile.UserGold, wolf.CurrentExpCount));
        Assert.Equal([UnitIds.Mouse, UnitIds.Wolf], game.Profile.animalTamingBookList);
        Assert.Empty(game.Profile.EggList);
        Assert.Equal(2, game.Server.QueriesTo("/Api/User/Box").Count);
    }

    [Fact]
    public void AnEggHatchesAcrossARestart()
    {
        using var first = TestGame.AtHome(profile => profile.EggList.Add(Fresh(7509, UnitIds.Wolf)));
        first.Visit(Keeper.Eggs).Press("EggsTab").Tap("Eggs/Hatch");
        // 7509 seconds are 2 hours, 5 minutes and 9 seconds, written without leading zeros; one
        // second may have passed before the text is read.
        Assert.Contains(first.VisibleTexts("Countdown").Single(), (string[])["2:5:9", "2:5:8"]);

        var game = first.Restart(killed: true, after: TimeSpan.FromHours(3));
        game.Profile.ShopUnlock = game.Profile.ActivityUnlock = false; // Keeps the events from greeting the player.
        game.Load(Scenes.Home);
        // Three hours exceed the wait, so the egg can be opened, and leaving with Back claims the
        // pet just as the button would.
        game.Visit(Keeper.Eggs).Press("EggsTab", "OpenEgg").Back();
        Assert.Equal(3, game.Profile.GetPermanentAnimal(UnitIds.Wolf + UnitIds.ObtainedOffset)?.CurrentExpCount);
        Assert.Empty(game.Profile.EggList);
    }

    /// <summary>
    /// The price is worked out when the answer is given, not when the question appears. 600 seconds
    /// cost 6 of 17 diamonds and leave 11; after 300 seconds the cost is 3; after 700 the egg has
    /// hatched and nothing is charged.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(300, 14)]
    [InlineData(700, 17)]
    public void DiamondsPayForWhatIsLeftOfTheWaitWhenTheQuestionIsAnswered(int secondsOfThought, int diamondsLeft)
    {
        using var game = TestGame.AtHome(profile => profile.EggList.Add(Fresh(600, UnitIds.Wolf)));
        game.Visit(Keeper.Eggs).Press("EggsTab", "Eggs/Hatch", "Hurry");
        game.WallClock.Advance(TimeSpan.FromSeconds(secondsOfThought));
        game.Press("MessageBoxUI/Yes");
        Assert.Equal(diamondsLeft, game.Profile.UserJewel);
        Assert.True(game.CanTap("OpenEgg"));
    }

    /// <summary>
    /// A whole day costs 274, far less than 24 times the 25 for one hour. The price never drops
    /// below 1 here, even for 0 seconds; the step from 1 to 2 lies between 123 and 124.
    /// </summary>
    [Fact]
    public void TheHurryPriceGrowsSlowerThanTheWait() =>
        Assert.Equal([274, 57, 25, 6, 2, 1, 1], new double[] { 86400, 10800, 3600, 600, 124, 123, 0 }.Select(EggUI.HurryPrice));

    /// <summary>
    /// Slots come in fours: 16 chests fit the smallest grid exactly, 17 need 20 slots, and 20
    /// already bring a spare row.
    /// </summary>
    [Theory]
    [InlineData(16, 16)]
    [InlineData(17, 20)]
    [InlineData(20, 24)]
    public void TheGridHasRoomToSpare(int chests, int slots)
    {
        using var game = TestGame.AtHome(profile => profile.TreasureList.AddRange(Enumerable.Range(0, chests).Select(_ => Chest())));
        Assert.Equal(slots, game.Visit(Keeper.Eggs).FindWidget<Widget>("EggUI/Chests").GetAllInChildren<TreasureSlot>().Count());
    }

    /// <summary>
    /// The lower bound stays at 0, so the row covers 0 to 9999.
    /// </summary>
    private static Treasure.reward Gold(int amount) => new() { type = "gold", num = amount, maxglnum = 9999 };

    private static Treasure.reward EggRow() => new() { type = "egg", id = 1, maxglnum = 9999 };

    private static Treasure.treasureTime Chest(params Treasure.reward[] rows) =>
        new() { treasure = new() { mainid = 1, maintype = Treasure.GoldChest, reward = [.. rows] } };

    private static Treasure.OpenTime Fresh(int seconds, params int[] pets) =>
        new() { egg = new() { id = 1, time = seconds, pets = [.. pets.Select(id => new Treasure.pets { id = id, maxglnum = 10000 })] } };

    /// <summary>
    /// Takes the egg of a Fresh entry and marks it as started and finished, so it can be opened
    /// without waiting.
    /// </summary>
    private static Treasure.OpenTime Hatched(params int[] pets) => new() { egg = Fresh(60, pets).egg, flag = true, finish = true };
}
