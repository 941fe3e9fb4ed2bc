/*
 * Checks the home map and the pages opened from it: keepers and their bubbles, resuming the
 * tutorial, opening stages and the tower's lives. Each test prepares a profile, arrives at home
 * and acts by walking or tapping. What matters in the profile before arrival is set in the
 * callback of AtHome, while the tower test changes it afterwards and then refreshes the page by
 * hand.
 */
namespace Thornkeep.Tests;

public class HomeAndBookTests
{
    [Theory]
    [InlineData("keeper-equipment", "NoticeInventoryUI", Keeper.Equipment)]
    [InlineData("keeper-pets", "NoticePermanentAnimalUI", Keeper.Pets)]
    [InlineData("keeper-farm", "InteractionUI", Keeper.Farm)]
    [InlineData("keeper-eggs", "InteractionUI", Keeper.Eggs)]
    [InlineData("keeper-unique", "InteractionUI", Keeper.UniqueAnimals)]
    [InlineData("keeper-arena", "InteractionUI", Keeper.Arena)]
    public void EachKeeperCanBeWalkedToAndSpokenWith(string name, string bubble, Keeper keeper)
    {
        using var game = TestGame.AtHome(profile => profile.IsOpenPVP = true);
        var place = Scene.Find(name)!.Position;

        // Walks the middle column first and only then across to the keeper. A keeper at height -3
        // gives a first stop at -3.6; one at height 4 gives -0.6, as the height is capped at 0.
        game.WalkTo(new Vector2(0, MathF.Min(place.Y, 0) - 0.6f));
        game.WalkTo(place - new Vector2(0, 0.75f));
        game.Settle().Tap($"{bubble}/Bubble");

        Assert.Equal((true, keeper), (NPCShow.instance!.isShow, NPCShow.instance.index));
    }

    [Fact]
    public void A_keepers_bubble_keeps_clear_of_the_hud_and_of_the_keepers_head_while_the_camera_catches_up_with_a_druid_coming_from_below()
    {
        using var game = TestGame.AtHome(profile => profile.ActivityUnlock = true);
        var keeper = Scene.Find("keeper-pets")!;
        var (place, bubble) = (keeper.Position, UIManager.Instance!.noticePermanentAnimalUI);
        // Closes up to five pop-ups that may greet the player, until the Adventure button can be
        // reached.
        for (var popUps = 0; popUps < 5 && !game.Settle(1).CanTap("Adventure"); popUps++)
        {
            game.Back();
            game.Settle(1);
        }
        Assert.True(game.IsShown("Events") && game.IsShown("Mail"));
        // Starts well below the keeper, so that the camera still has some way to go when the druid
        // arrives.
        game.WalkTo(new Vector2(0, -5));
        game.Settle(2);
        List<Rect> hud = [];

        game.WalkTo(place - new Vector2(0, 0.75f));
        // Looks at sixty frames, one step apart, because an overlap could last only while the
        // camera moves. The list of parts is emptied each time, so that places from earlier frames
        // are not compared.
        for (int frame = 0; frame < 60; frame++, game.Step())
        {
            hud.Clear();
            PlayerGUIManager.Instance!.GatherParts(hud);
            Assert.True(bubble.isOpen);
            var area = bubble.Content.ScreenRect;
            Assert.All(hud, part => Assert.False(area.Overlaps(part), $"{frame}: {area} {part}"));
            // A bubble points down at the top of the keeper's head: the head and the hood lie below that point.
            var crown = keeper.GetAllInChildren<UIInteractionObject>().Single().interactionUIPosObject!.Position;
            // Takes the head as a box one unit wide that reaches 0.8 down from the crown, turned
            // into screen space to compare with the bubble.
            var head = Rect.FromMinMax(crown - new Vector2(0.5f, 0.8f), crown + new Vector2(0.5f, 0)).OnScreen();
            Assert.False(area.Overlaps(head), $"{frame}: the bubble {area} covers the keeper's head {head}");
        }
        game.Tap(bubble.Button);

        Assert.Equal((true, Keeper.Pets), (NPCShow.instance!.isShow, NPCShow.instance.index));
    }

    /// <summary>
    /// With the stage cleared, egg_dsc stays only if the tower has been taught; otherwise arriving
    /// moves the tutorial on to first_fuben. An earlier key is left alone.
    /// </summary>
    [Theory]
    [InlineData("pet_first", false, false, "pet_first")]
    [InlineData("egg_dsc", true, true, "egg_dsc")]
    [InlineData("egg_dsc", true, false, "first_fuben")]
    public void ArrivingResumesTheTutorialWithoutUndoingIt(string key, bool isStageCleared, bool isTowerTaught, string expected)
    {
        using var game = TestGame.AtHome(profile =>
        {
            (profile.IsTutorial, profile.TutorialKey, profile.FuBenTutorial) = (false, key, isTowerTaught);
            profile.stageClearDic[0] = isStageCleared;
        });

        Assert.Equal(expected, game.Profile.TutorialKey);
    }

    [Fact]
    public void OnlyOpenStagesCanBePressedAndEachOpeningUnlocksOneMore()
    {
        using var game = TestGame.AtHome(profile => profile.stageClearDic[0] = profile.stageClearDic[1] = true);
        game.Tap("Adventure");
        // Back is pressed while the page is still opening. It must not close the page, and the
        // stages cannot be pressed until the opening is over.
        game.Settle(0.5f).Back();
        Assert.False(game.CanTap("StageUI/Stage1"));

        game.Run(2.5f);

        // Two cleared stages would allow more, but this opening unlocks just the second stage.
        Assert.Equal([true, true, false, false, false], Enumerable.Range(1, 5).Select(number => game.CanTap($"StageUI/Stage{number}")));
        // The new stage must be saved at once, as a killed game gets no chance to save on leaving.
        Assert.True(game.Restart(killed: true).Profile.IsOpenStage(1));
    }

    /// <summary>
    /// After 45 minutes two lives are back, which makes a full 3 and stops the countdown. After 25,
    /// one is back and 15 minutes remain. A count of -1 is raised to 0. A start time 300 minutes
    /// ahead takes no life away and begins a new twenty minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 45, 3, "--:--")]
    [InlineData(1, 25, 2, "14:5")]
    [InlineData(-1, 1, 0, "18:5")]
    [InlineData(2, -300, 2, "19:5")]
    public void TowerLivesGrowBackEveryTwentyMinutesAndNeverShrink(int lives, int minutesAgo, int expected, string countdown)
    {
        using var game = TestGame.AtHome();
        (game.Profile.ZombieLife, game.Profile.ZombieCoolTime) = (lives, Clock.Now.AddMinutes(-minutesAgo));

        UIManager.Instance!.stageUI.UnlimitedMap();
        game.Settle();

        Assert.Equal(expected, game.Profile.ZombieLife);
        // Only the start of the text is compared, which allows for up to ten seconds passing
        // before it is read.
        Assert.Contains(game.VisibleTexts("TowerPage"), text => text.StartsWith(countdown, StringComparison.Ordinal));
    }
}
