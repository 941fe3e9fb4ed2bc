/*
 * Covers the screen of unique animals, which holds mounts that speed up the druid and fighters
 * that follow him. Animals are seeded into the profile, Turn brings the wanted one to the centre
 * of the carousel, and the buttons then act on the animal shown there. Effects are read from the
 * druid himself, his speed or his followers, and costs from the profile.
 */
namespace Thornkeep.Tests;

public sealed class UniqueAnimalScreenTests
{
    private static UniqueAnimalUI Screen => UniqueAnimalUI.Instance!;

    [Fact]
    public void OnlyTheRiddenMountSpeedsTheDruid()
    {
        using var game = TestGame.AtHome(profile =>
        {
            (profile.IsGetBird, profile.IsGetSheep, profile.UserJewel) = (true, true, 100);
            profile.SetUniqueAniaml(UnitIds.Bird);
            profile.SetUniqueAniaml(UnitIds.Alpaca);
        });
        var (onFoot, alpaca) = (game.Druid.UnitMoveSpeed, UniqueDataTable.Instance.GetData(UnitIds.Alpaca)!);
        // The bird is equipped first and then replaced by the alpaca, the next entry, which is
        // also raised one level for diamonds.
        Turn(game.Visit(Keeper.UniqueAnimals), UnitIds.Bird).Press("UniqueAnimalUI/Equip", "Next", "UniqueAnimalUI/Equip", "LevelUp");
        Assert.Equal((Mount.Sheep, 100 - alpaca.PriceValue), (PlayerObject.WornMount, game.Profile.UserJewel));
        // SkillAt gives a percentage: 20 would mean 1.2 times the speed on foot. A bonus left over
        // from the bird would break the equality.
        Assert.Equal(onFoot * (1 + alpaca.SkillAt(1) / 100), game.Druid.UnitMoveSpeed, 0.001f);

        game.Press("Unequip");
        Assert.Equal(onFoot, game.Druid.UnitMoveSpeed, 0.001f);
    }

    [Fact]
    public void AFighterFromTheTowerGrowsOnKillsAndGoldAndJoinsOnlyAlive()
    {
        using var game = TestGame.AtHome(profile => profile.UserGold = 1_000_000);
        var (snail, data) = (game.Profile.SetUniqueAniaml(UnitIds.RockSnail), UniqueDataTable.Instance.GetData(UnitIds.RockSnail)!);
        // Gold is plentiful but no kills are counted, so the click must neither raise the level
        // nor cost anything.
        Turn(game.Visit(Keeper.UniqueAnimals), UnitIds.RockSnail).ClickOver("LevelUp");
        Assert.Equal((0, 1_000_000), (snail.Level, game.Profile.UserGold));
        Assert.Equal(["0 / 600", "0 / 420", "0 / 300"], game.VisibleTexts("Kills"));

        // Sets each target to exactly the number required at level 0, so reaching the limit is
        // enough.
        foreach (var (target, rule) in data.UpgradeInfoDic!)
            game.Profile.UniquePetUpgradeCountDic[target] = new() { [UnitIds.RockSnail] = rule.KillsAt(0) };
        // Turning away and back makes the screen show the snail afresh after the counts were
        // changed directly in the profile.
        game.Press("Next", "Prev", "LevelUp");
        Assert.Equal((1, 1_000_000 - data.PriceValue), (snail.Level, game.Profile.UserGold));

        snail.IsLife = false;
        game.Press("UniqueAnimalUI/Equip");
        Assert.False(snail.isEquip);
        snail.IsLife = true;
        game.Press("UniqueAnimalUI/Equip");
        Assert.NotNull(game.Druid.FindFollower(UnitIds.RockSnail));
        game.Press("Unequip");
        Assert.Null(game.Druid.FindFollower(UnitIds.RockSnail));
    }

    [Fact]
    public void TheCarouselComesToRestOnWhatIsShown()
    {
        using var game = TestGame.AtHome().Visit(Keeper.UniqueAnimals);
        var carousel = game.FindWidget<LoopList>("Carousel");
        Assert.Equal(UnitIds.Phoenix, Screen.CurrentID);
        game.Press("Carousel/White Tiger");
        Assert.Equal((UnitIds.WhiteTiger, 11), (Screen.CurrentID, carousel.CenterIndex));

        // Dragging to the right lowers the index. The list is endless, so it may fall below 0, and
        // IdAt maps such an index to an animal as well.
        game.Drag("Carousel", new Vector2(300, 0));
        game.Run(3);
        Assert.InRange(carousel.CenterIndex, -20, 9);
        // The offset has to be a whole number of pitches, within one unit, or the carousel would
        // have stopped between two animals.
        Assert.Equal(carousel.CenterIndex * UniqueAnimalSlot.Pitch, carousel.Offset, 1f);
        Assert.Equal(UniqueAnimalSlot.IdAt(UnitDataTable.Instance.GetUniqueAnimalIDs(), carousel.CenterIndex), Screen.CurrentID);
    }

    /// <summary>
    /// Steps one animal at a time towards the id, relying on the carousel being in ascending order
    /// of id. The id must be one that the carousel holds, since the loop ends only on reaching it.
    /// Returns the game so that calls can be chained.
    /// </summary>
    private static TestGame Turn(TestGame game, int id)
    {
        while (Screen.CurrentID != id)
            game.Press(Screen.CurrentID < id ? "Next" : "Prev");
        return game;
    }
}
