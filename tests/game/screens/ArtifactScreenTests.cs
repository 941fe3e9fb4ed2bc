/*
 * Plays the artifact combining screen from a profile filled by Combining, which adds one artifact
 * per given grade and opens the screen. The tests tap cells by index, read the chance shown and
 * then check the profile for what was used up and gained. Cell indexes follow the grid's order,
 * which the tests rely on to tell the grades apart.
 */
namespace Thornkeep.Tests;

public sealed class ArtifactScreenTests
{
    private static ArtifactUpgradeUI Screen => ScreenSteps.Keepers.newInventoryUI.artifactUI;

    [Fact]
    public void APairAndItsMaterialsBecomeOneArtifactOfTheNextGrade()
    {
        using var game = Combining(2, 0, 0);
        game.Press(Cell(1), Cell(2));
        Assert.Equal(["50%"], game.VisibleTexts("Chance"));

        game.Press("Add materials", Cell(0), "ArtifactUpgradeUI/Combine").Settle(1).Press("CombineResultUI/OK");
        Assert.Equal(["-"], game.VisibleTexts("Chance"));
        game.Back();
        Assert.True(game.Settle().CanTap("NewInventoryUI/Combine"));

        // The game is killed, so the result must have been saved already. Pair and material are
        // gone, one artifact of grade 1 remains, and the price was 1,000,000 - 950,000 = 50,000.
        var saved = game.Restart(killed: true).Profile;
        Assert.Equal(1, ArtifactGrid.DataOf(Assert.Single(saved.artifactDic).Key)?.ArtifactGrade);
        Assert.Equal(950_000, saved.UserGold);
    }

    [Fact]
    public void AFailureUsesUpThePairForOneOfTheSameGrade()
    {
        using var game = Combining([.. Enumerable.Repeat(2, 12)]).Press("GradeA");
        // Plenty of gold, so that repeated attempts cannot fail for lack of it.
        game.Profile.UserGold = 10_000_000;

        // The chance is 6 in 100, so a failure comes soon.
        var successes = -1;
        // The count starts at -1 because the closing failure also increments it.
        for (var result = ""; result != "Failed.."; successes++)
        {
            game.Press(Cell(0), Cell(1), "ArtifactUpgradeUI/Combine").Settle(1);
            result = game.VisibleTexts("CombineResultUI/Result").Single();
            game.Press("CombineResultUI/OK");
        }

        // Each success takes two of grade 2 and adds one of grade 3; the failure takes two and
        // returns one. That leaves 12 - 2s - 1 = 11 - 2s.
        Assert.Equal((11 - 2 * successes, successes), (game.Profile.GetArtifactGUIDs(2).Count, game.Profile.GetArtifactGUIDs(3).Count));
    }

    [Fact]
    public void APairSharesAGradeAndExcludesTheWornAndTheHighest()
    {
        using var game = Combining(3, 3, 2, 2, 2, 1);
        game.Profile.EquipArtifact(game.Profile.GetArtifactGUIDs(2)[0]);
        game.Press(Cell(0));
        Assert.Equal("더 이상 강화할 수 없습니다.", game.Message);

        game.Press("MessageBoxUI/OK", Cell(2), Cell(3), Cell(3), Cell(5), "ArtifactUpgradeUI/Combine");
        Assert.Equal(["-"], game.VisibleTexts("Chance"));
        Assert.Equal(1_000_000, game.Profile.UserGold);

        // One tap on Cell(4) completes the pair, and the materials then lift the chance from the
        // 6% of a bare grade 2 pair.
        game.Press(Cell(4), "Add materials", Cell(0), Cell(1), Cell(2), Cell(3), Cell(5), Cell(5));
        Assert.Equal(["50.67%"], game.VisibleTexts("Chance"));
    }

    /// <summary>
    /// There are at least 30 cells, and more come in rows of five: 31 artifacts need 35 cells, and
    /// 35 fill them without a spare row.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(31, 35)]
    [InlineData(35, 35)]
    public void TheGridGrowsByRows(int owned, int cells)
    {
        using var game = Combining(new int[owned]);
        Assert.Equal(cells, game.FindWidget<ArtifactGrid>("ArtifactGrid").Slots.Count);
    }

    private static string Cell(int index) => $"ArtifactGrid/ArtifactSlot[{index}]";

    private static TestGame Combining(params int[] grades) => TestGame.AtHome(profile =>
    {
        profile.UserGold = 1_000_000;
        foreach (var grade in grades)
            profile.AddArtifact(ArtifactDataTable.Instance.GetIDs(grade)[0]);
    }).Visit(Keeper.Equipment).Press("ArtifactsTab", "NewInventoryUI/Combine");
}
