/*
 * Checks the pet screen, where souls raise permanent animals, and the book that lists the wild
 * species. Pets are seeded straight into the profile's dictionary, and the tests then press slots,
 * Get buttons and party places. Results are read from PetList, from the pet's own record and from
 * the texts on screen. A chosen pet becomes a follower only in a stage, so one test loads a stage
 * to see it.
 */
namespace Thornkeep.Tests;

public sealed class PetScreenTests
{
    /// <summary>
    /// A pet's id is the id of its wild species plus a fixed offset; both are keys of the unit
    /// table.
    /// </summary>
    private const int MousePet = UnitIds.Mouse + UnitIds.ObtainedOffset;

    [Fact]
    public void ThreeSoulsRaiseTheMouseWhichThenComesAlong()
    {
        using var game = TestGame.AtHome(profile => profile.SetPermanentAniamlEgg(MousePet)).Visit(Keeper.Pets);
        game.Press("PermanentAnimalUI/Mouse/Slot");
        Assert.DoesNotContain(MousePet, game.Profile.PetList);
        // Until the mouse is raised its details stay hidden, and pressing its slot does not choose
        // it.
        Assert.Equal(["???", "???", "???", "???"], game.VisibleTexts("PermanentAnimalUI/Details"));
        Assert.DoesNotContain("Get", game.VisibleTexts("PermanentAnimalUI/Rabbit"));

        game.Press("PermanentAnimalUI/Mouse/Get", "PermanentAnimalUI/Mouse/Slot");
        Assert.Contains("0/25", game.VisibleTexts("PermanentAnimalUI/Mouse"));
        // Pressing the taken party place sends the pet away again, so the slot has to be pressed
        // once more before leaving.
        game.Press("Party/Place[0]");
        Assert.Null(game.Druid.FindFollower(MousePet));

        game.Press("PermanentAnimalUI/Mouse/Slot", "PermanentAnimalUI/Close");
        // The follower is looked for after the change of scene, as the choice has to be carried
        // into the stage by the profile.
        game.Load(Scenes.Stage(1), () => GameManager.Instance?.Init(0));
        Assert.NotNull(game.Druid.FindFollower(MousePet));
    }

    [Fact]
    public void TheTwentiethLevelIsTheLast()
    {
        using var game = TestGame.AtHome(profile =>
            profile.PermanentAniamlDic[MousePet] = new() { UniqueID = MousePet, Level = 19, CurrentExpCount = 5000, IsLife = true });
        game.Visit(Keeper.Pets).Press("PermanentAnimalUI/Mouse/Get");
        Assert.Equal(20, game.Profile.PermanentAniamlDic[MousePet].Level);
        // Reaching level 20 used 1500 of the 5000 souls. The rest is kept, and a dash takes the
        // place of a next cost.
        Assert.Equal(["Normal", "Mouse", "Lv. 20", "3500/-"], game.VisibleTexts("PermanentAnimalUI/Mouse"));
    }

    [Fact]
    public void TheTutorialsHintStandsAsideOnlyWhileTheScreenIsOpen()
    {
        using var game = TestGame.AtHome();
        (game.Profile.IsTutorial, game.Profile.TutorialKey) = (false, "open_egg");
        TutorialManager.Instance!.StartTutorial("open_egg");
        // Looked up by the tutorial's text key, so the test does not depend on the wording.
        var hint = LocalizingDataManager.Instance.GetText(TutorialManager.Instance.GetTutorialInfo("open_egg")!.TutorialText);

        game.Visit(Keeper.Pets);
        Assert.DoesNotContain(hint, game.VisibleTexts());
        game.Press("PermanentAnimalUI/Close");
        Assert.Contains(hint, game.VisibleTexts());
    }

    /// <summary>
    /// A wait longer than the species' own cooldown is not honoured. The mouse still waits at 15
    /// seconds but is alive at 500, whereas the whale's cooldown is long enough for 1005 seconds to
    /// count.
    /// </summary>
    [Theory]
    [InlineData(MousePet, 1, true)]
    [InlineData(MousePet, 15, false)]
    [InlineData(MousePet, 500, true)]
    [InlineData(UnitIds.EvilBluewhale + UnitIds.ObtainedOffset, 1005, false)]
    public void ADeadPetWaitsNoLongerThanItsOwnCoolDown(int id, int secondsLeft, bool isSoonAlive)
    {
        using var game = TestGame.AtHome();
        var pet = game.Profile.PermanentAniamlDic[id] = new() { UniqueID = id, Level = 1, ReviveTime = MyHelper.GetPlusTime(secondsLeft) };
        var unit = UnitDataTable.Instance[id];
        game.Visit(Keeper.Pets).Press($"PermanentAnimalUI/{(unit.UnitType == UnitType.Fish ? "Fish" : "Mammals")}Tab");
        // The settling second lets the one-second wait run out before the slot is pressed.
        // Pressing a living pet puts it in the party, a dead one stays out.
        game.Settle(1).Press($"PermanentAnimalUI/{unit.name}/Slot");
        Assert.Equal((isSoonAlive, isSoonAlive), (pet.IsLife, game.Profile.PetList.Contains(id)));
    }

    [Fact]
    public void TheBookListsEverySpeciesAndKeepsTheUntamedSecret()
    {
        using var game = TestGame.AtHome().Press("Book");
        Assert.Contains("Mouse", game.VisibleTexts("BookUI/Details"));

        var units = UnitDataTable.Instance;
        var wild = units.GetWildIDs().Select(id => units[id].UnitType).ToList();
        var pages = new[] { ("Mammals", UnitType.Mammalia), ("Reptiles", UnitType.Reptilia), ("Bugs", UnitType.Bug), ("Fish", UnitType.Fish) };
        // The four pages together must cover the wild species. Without this sum, a species of some
        // other type would be missing from the book and the loop would not notice.
        Assert.Equal(wild.Count, pages.Sum(page => wild.Count(type => type == page.Item2)));
        foreach (var (page, type) in pages)
        {
            game.Press($"BookUI/{page}Tab");
            Assert.Equal(wild.Count(each => each == type), game.FindWidget<Widget>($"BookUI/{page}").GetAllInChildren<BookSlot>().Count());
        }

        // The loop ends on the fish page, whose details show an untamed species: grade and habitat
        // are readable, the rest is masked.
        Assert.Equal(["???", "Normal", "???", "???", "Coral Sea"], game.VisibleTexts("BookUI/Details"));
    }
}
