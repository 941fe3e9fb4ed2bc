/*
 * Plays the two farm screens in a running game and checks what they leave behind in the profile. A
 * test seeds the profile while the game is being created, opens the farm, presses widgets by path,
 * and then reads gold, diamonds, the animal list or the last message. Most tests go through the
 * keeper to the newer screen; the last one opens the older screen through UIManager.
 */
namespace Thornkeep.Tests;

public sealed class FarmScreenTests
{
    [Fact]
    public void TheFirstDiamondsBuyTwoPlacesWhicheverLockIsPressed()
    {
        using var game = TestGame.AtHome().Visit(Keeper.Farm);
        // Locks 0 and 5 each add one place to the starting ten, so the position of the pressed
        // lock has no influence on what is bought.
        game.Press("Owned/Lock[0]", "MessageBoxUI/Yes", "Owned/Lock[5]", "MessageBoxUI/Yes");
        Assert.Equal((12, 0), (game.Profile.UserAnimalCountLevel, game.Profile.UserJewel));
        Assert.Contains("0 / 12", game.VisibleTexts("NewFarmUI"));

        game.Press("Owned/Lock[0]", "MessageBoxUI/Yes");
        Assert.Equal("Not enough Diamond. Move to store.", game.Message);
        // The restart follows a kill, so the new places must already have been saved when they
        // were bought.
        Assert.Equal(12, game.Restart(killed: true).Profile.UserAnimalCountLevel);
    }

    [Fact]
    public void OnlyTamedSpeciesCanBeBoughtAndOnlyWhileThereIsRoom()
    {
        // Nine mice leave one of ten places free: the first Buy below fills it and the second is
        // refused, with gold taken once.
        using var game = TestGame.AtHome(profile => profile.AnimalList.AddRange(Enumerable.Repeat(UnitIds.Mouse, 9))).Visit(Keeper.Farm);
        var (gold, followers) = (game.Profile.UserGold, game.Druid.unitList.Count);
        game.Press("Mammals/Rabbit").ClickOver("NewFarmUI/Buy");
        Assert.Equal(gold, game.Profile.UserGold);

        game.Press("Mammals/Mouse", "NewFarmUI/Buy", "NewFarmUI/Buy");
        Assert.Equal("队伍已满", game.Message);
        Assert.Equal(gold - UnitDataTable.Instance[UnitIds.Mouse].BuyGold, game.Profile.UserGold);
        Assert.Equal((10, followers + 1), (game.Profile.AnimalList.Count, game.Druid.unitList.Count));
    }

    [Fact]
    public void TheAnimalUnderTheCursorIsSoldThoughTheProfileSortsItsList()
    {
        using var game = TestGame.AtHome(profile => profile.AnimalList.AddRange([UnitIds.Wolf, UnitIds.Mouse])).Visit(Keeper.Farm);
        var gold = game.Profile.UserGold;
        game.Press("Owned/EquipmentSlot[0]");
        // Called between choosing and selling, because it may reorder the list. A sale by
        // remembered list position could then take the wolf.
        game.Profile.GetAllAnimalList();
        game.Press("NewFarmUI/Sell");
        Assert.Equal([UnitIds.Wolf], game.Profile.AnimalList);
        Assert.Equal(gold + UnitDataTable.Instance[UnitIds.Mouse].PriceGold, game.Profile.UserGold);

        // Only the wolf is left, so at the latest the second press finds nothing to sell.
        game.Press("NewFarmUI/Sell", "NewFarmUI/Sell");
        Assert.Equal("当前格子没有可出售的动物", game.Message);
    }

    [Fact]
    public void TheOlderFarmPaysForASaleAndSellsRoomForGold()
    {
        using var game = TestGame.AtHome(profile => (profile.UserGold, profile.AnimalList) = (110000, [UnitIds.Mouse, UnitIds.Ant]));
        UIManager.Instance!.ShowFarmUI();
        game.Settle().Press("FarmUI/BugsTab", "FarmUI/Sell", "Owned/Lock[2]", "MessageBoxUI/Yes");
        Assert.Equal([UnitIds.Mouse], game.Profile.AnimalList);
        // The place costs exactly the 110000 gold seeded above, so what remains is the price paid
        // for the ant.
        Assert.Equal((11, UnitDataTable.Instance[UnitIds.Ant].PriceGold), (game.Profile.UserAnimalCountLevel, game.Profile.UserGold));
    }
}
