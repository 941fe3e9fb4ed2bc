/*
 * Checks what exploring an ordinary stage brings: treasure chests, catch milestones, warps between
 * portals and the gem radar. Each test starts its own game, acts through taps, presses and jumps,
 * and compares the profile or the visible interface before and after. The chest and milestone
 * tests also restart the game, which shows that the reward was saved and not just held in memory.
 */
using System.Globalization;

namespace Thornkeep.Tests;

public class ExplorationTests
{
    [Fact]
    public void AChestIsCollectedOnceHoweverItsPopUpIsClosed()
    {
        using var game = TestGame.InQuietStage(1);
        game.Run(3.1f);
        var chests = Scene.FindAll<Enter>().ToList();
        var owned = game.Profile.TreasureList.Count;

        game.JumpTo(chests[0].Position);
        Assert.Empty(game.TextFaults());
        game.Tap("GetRewardUI/Collect");
        // The pop-up has already been closed by its button; hiding it and pressing back as well
        // must not pay a second or third time.
        GetRewardUI.instance!.Hide();
        game.Back();
        game.Settle();
        Assert.Equal(owned + 1, game.Profile.TreasureList.Count);
        Assert.False(chests[0].Owner.IsActive);

        using var later = game.Restart();
        Assert.Equal(owned + 1, later.Profile.TreasureList.Count);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    public void AtMostTenChestsAppearAndOnlyFromRealTables(int table, int chests)
    {
        using var game = new Arena();
        // Twelve points are two more than the limit, so table 1 must fill up to ten. Tables 0 and
        // 10 lie outside the real ones and must give no chest.
        for (var i = 0; i < 12; i++)
        {
            Scene.Add(new SceneObject { new TreasurePoint { index = table } }.At(5, i));
        }

        game.Run(1.2f);

        Assert.Equal(chests, Scene.FindAll<Enter>().Count);
    }

    [Fact]
    public void AMilestoneOpensWithItsShareOfSpeciesAndPaysOnce()
    {
        using var game = TestGame.InQuietStage(1);
        var counted = MapProcessUI.instance!.monstersCatch3.Concat(MapProcessUI.instance.monstersCatch1).ToList();
        // Rounds up to the smallest whole number of species that reaches the first share: a share
        // of 0.1 of 25 species would be 2.5, so 3 are needed.
        var owned = (int)MathF.Ceiling(ExploreProcess.RecordNums[0] * counted.Count);
        counted.Take(owned).ToList().ForEach(id => game.Profile.SetPermanentAniaml(id));
        var diamonds = game.Profile.UserJewel;
        game.Press("Minimap");

        // The text shows the share really owned, not the milestone's: 3 of 25 would read 12.00 %.
        // The invariant culture keeps the decimal point on any machine.
        Assert.Contains((100f * owned / counted.Count).ToString("f2", CultureInfo.InvariantCulture) + " %", game.VisibleTexts());
        Assert.Empty(game.TextFaults());
        Assert.Equal([true, false, false], Milestones());
        game.Press("MapProcessUI/Milestone[0]");
        game.Tap("GetDiamondUI/Collect");
        MessageBoxManager.Instance.DiamondPanel.OnCloseClick();
        game.Settle();

        Assert.Equal([false, false, false], Milestones());
        using var later = game.Restart();
        Assert.Equal(diamonds + 170, later.Profile.UserJewel);
        // The saved list marks the first milestone as paid, and the diamonds have grown by its 170
        // just once.
        Assert.Equal([1, 0, 0], later.Profile.Stage1List);

        // Reads the buttons anew on each call, so it can be compared before and after collecting.
        IEnumerable<bool> Milestones() => MapProcessUI.instance!.treasure.Select(milestone => milestone.Content.Interactable);
    }

    [Fact]
    public void APortalThatWasWalkedIntoCanBeWarpedToForItsPrice()
    {
        using var game = TestGame.InQuietStage(1);
        var (near, far) = (GameManager.Instance!.mapObject.portals[0], GameManager.Instance.mapObject.portals[1]);
        (game.Profile.UserMamMaterial, game.Profile.UserRepMaterial, game.Profile.UserBugMaterial) = (50, 50, 50);

        // The far portal is visited first, since only one that was walked into can be a target.
        // The druid must end at the near one, whose bubble opens the map.
        game.JumpTo(far.Position - Vector2.UnitY);
        game.JumpTo(near.Position - Vector2.UnitY);
        game.PressBubble();
        game.Settle();
        Assert.True(MinimapUI.Instance!.expendMapUI.isShow);
        MinimapUI.Instance.OnPortal(far);
        game.Settle();
        game.Tap("PayBoxUI/Pay");
        game.Run(2.5f);

        Assert.Equal(far.GetTargetPos(), game.Druid.Position);
        Assert.Equal(50 - far.GetMoneyMaterial().MamValue, game.Profile.UserMamMaterial);
    }

    [Fact]
    public void TheRadarMarksGemsOnlyWhileTheyAreInReach()
    {
        using var game = TestGame.InQuietStage(1);
        // The druid stands seven units from a numbered rock. Diamond pictures already on the
        // minimap are counted first, so that only the radar's own marks are measured.
        game.JumpTo(Scene.FindAll<GemObject>().First(rock => rock.gemNumber > 0).Position + new Vector2(7, 0));
        var others = Marks();

        game.Druid.GemRadarObject!.Init(9);
        game.Run(0.1f);
        Assert.InRange(Marks() - others, 3, 8);

        // A reach of 1 no longer covers the rock seven units away, so the marks must go and not
        // linger.
        game.Druid.GemRadarObject.Init(1);
        game.Run(0.1f);
        Assert.Equal(others, Marks());

        static int Marks() => MinimapUI.Instance!.Host.SelfAndDescendants().OfType<Image>().Count(image => image.Picture == Icons.Diamond);
    }
}
