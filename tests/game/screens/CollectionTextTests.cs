/*
 * Walks through the keepers' screens in five languages with a full profile and gathers the text
 * faults found after each visit and each tap. The local function Read does the walking, and its
 * tap paths must follow the order in which the screens open. Faults are asserted once at the end,
 * so one run reports them together.
 */
namespace Thornkeep.Tests;

public sealed class CollectionTextTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void EveryTextIsTranslatedAndFits(string language)
    {
        using var game = TestGame.AtHome(profile => FullProfile.Make().AnimalList.Clear(), language);
        List<string> faults = [];
        Read(Keeper.Farm, "BugsTab", "NewFarmUI/Close");
        Read(Keeper.Pets, "PermanentAnimalUI/Close");
        Read(Keeper.Eggs, "OpenChest", "Claim", "EggsTab", "Eggs/Hatch", "EggUI/Close");
        Read(Keeper.UniqueAnimals, [.. Enumerable.Repeat("Next", 14), "UniqueAnimalUI/Close"]);
        Read(
            Keeper.Equipment, "Weapons/Upgrade", "NewUpgradeUI/Close", "ArmoursTab", "MasksTab", "CostumesTab", "ArtifactsTab",
            "NewInventoryUI/Combine", "ArtifactGrid/ArtifactSlot[20]", "ArtifactGrid/ArtifactSlot[21]", "Add materials");
        // Distinct is needed because a text that stays on screen is found again after each tap.
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));

        void Read(Keeper keeper, params string[] taps)
        {
            faults.AddRange(game.Visit(keeper).TextFaults("HomeScreens"));
            foreach (var path in taps)
                faults.AddRange(game.Press(path).TextFaults("HomeScreens"));
        }
    }
}
