/*
 * Tests the fish shop, a stall at sea where items are paid for with animals and not with money.
 * AtTheStall prepares the profile, sails to the stall and opens it, so each test starts with the
 * shop on screen. Animals given are counted per item and kind in the profile, and an item can be
 * collected once its counts are full. Giving takes animals from both the profile's list and the
 * druid's followers.
 */
namespace Thornkeep.Tests;

public class FishShopTests
{
    private const int Mace = 10020;

    [Fact]
    public void GivingTakesOnlyWhatIsStillNeededAndIsRemembered()
    {
        using var game = AtTheStall(profile =>
        {
            profile.AnimalList = [UnitIds.Crab, UnitIds.Crab, UnitIds.Crab, UnitIds.Starfish, UnitIds.Squid];
            // The mace needs 130 crabs. With 128 given, two of the three carried are taken and one
            // stays, as does the squid, which the mace does not ask for.
            profile.SetFishGive(Mace, UnitIds.Crab, 128);
        });
        // The game stands still while the shop is open and has to run again after it is closed.
        Assert.Equal(0, Time.Scale);
        Assert.False(game.CanTap("FishEquipmentSlot[0]/Collect"));
        Assert.False(game.CanTap("FishEquipmentSlot[1]/Give"));

        game.Tap("FishEquipmentSlot[0]/Give");
        Assert.Equal([UnitIds.Crab, UnitIds.Squid], game.Druid.unitList.Select(unit => unit.UnitData.UniqueID).Order());
        game.Back();
        Assert.Equal(1, Time.Scale);

        // The killed game had no chance to save on leaving, so the gifts must have been saved as
        // they were made.
        using var later = game.Restart(killed: true);
        Assert.Equal([UnitIds.Crab, UnitIds.Squid], later.Profile.AnimalList.Order());
        Assert.Equal((130, 1), (later.Profile.GetFishGive(Mace, UnitIds.Crab), later.Profile.GetFishGive(Mace, UnitIds.Starfish)));
    }

    /// <summary>
    /// The shelf number serves twice: as index into the stock and as the expected position in the
    /// array of owned kinds below.
    /// </summary>
    [Theory]
    [InlineData("Weapons", 0, 0, Mace)]
    [InlineData("Armours", 1, 3, 10123)]
    [InlineData("Masks", 2, 1, 10224)]
    [InlineData("Artifacts", 3, 5, 30003)]
    public void APaidItemIsCollectedOnce(string tab, int shelf, int row, int id)
    {
        var wanted = FishEquipmentInfo.ReadStock()[shelf][row].FishGiveInfoList;
        using var game = AtTheStall(profile =>
        {
            // One wanted animal is carried along, so Give is refused because the item is fully
            // paid and not for lack of animals.
            profile.AnimalList = [wanted[0].AnimalIndex];
            Array.ForEach(wanted, animal => profile.SetFishGive(id, animal.AnimalIndex, animal.Count));
        });
        var slot = $"FishShopUI/{tab}/FishEquipmentSlot[{row}]";
        game.Tap($"{tab}Tab");
        Assert.False(game.CanTap($"{slot}/Give"));

        game.Tap($"{slot}/Collect");
        game.Settle();
        var receipt = Assert.Single(game.VisibleTexts(), text => text.StartsWith("It’s yours!\n", StringComparison.Ordinal));
        // Only masks and artifacts, shelves 2 and 3, mention drawing in their receipt.
        Assert.Equal(shelf >= 2, receipt.Contains("drawn"));
        game.Press("OK");

        var profile = game.Profile;
        bool[] owned = [profile.IsHasWeapon(id), profile.IsHasArmor(id), profile.IsHasAccessary(id), profile.IsHasArtifactByID(id)];
        // The array follows the order of the shelves, so the first true entry shows that the item
        // was filed under the right kind.
        Assert.Equal(shelf, Array.IndexOf(owned, true));
        // Collecting clears the count of gifts, yet the item must not be payable or collectable
        // again.
        Assert.Equal(0, profile.GetFishGive(id, wanted[0].AnimalIndex));
        Assert.False(game.CanTap($"{slot}/Give") || game.CanTap($"{slot}/Collect"));
    }

    [Fact]
    public void AMaskShowsTheValueThatItApplies()
    {
        using var game = AtTheStall(profile =>
        {
            profile.UpgradeEquipemnt(GearIds.CoralCrown);
            profile.UpgradeEquipemnt(GearIds.CoralCrown);
            profile.EquipAccessaryID = GearIds.CoralCrown;
        });
        game.Tap("MasksTab");
        // The percentage is computed from the value in force while the mask is worn, so text and
        // effect cannot drift apart.
        Assert.Contains($"Animal ATK in water +{MathF.Round(WornAccessory.Value * 100)}%", game.VisibleTexts());
    }

    /// <summary>
    /// The sea is stopped before the visit, and the pause at the end gives the shop time to open
    /// after the bubble is tapped.
    /// </summary>
    private static TestGame AtTheStall(Action<UserDataManager1>? prepare)
    {
        var game = TestGame.InStage(4, prepare);
        game.Sea.SetStop(true);
        game.VisitSeaSpot("fish-shop");
        game.Tap("InteractionUI/Bubble");
        return game.Settle(0.6f);
    }
}
