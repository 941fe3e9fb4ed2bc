/*
 * Covers the bubbles that offer a use near the druid, the notice bubbles of the home screen and
 * the keepers behind them. xUnit creates the class anew for each test, so the game field gives
 * each its own bare home scene and Dispose ends it. The tests call the bubbles directly to show or
 * rest them, then ask the game what is visible and what can be tapped.
 */
namespace Thornkeep.Tests;

public sealed class BubbleTests : IDisposable
{
    private readonly TestGame game = BareScenes.Home();

    /// <summary>
    /// Read afresh on each use, because the instance belongs to the scene of the running test.
    /// </summary>
    private static UIManager Home => UIManager.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARestingBubbleBlocksBothButtonsUntilItsCountdownEnds()
    {
        var (bubble, uses) = (InteractionUI.Instance!, 0);
        bubble.Init(InteractionType.Heal, new SceneObject().At(1, -1), () => uses++);
        bubble.Show();
        bubble.SetGray();
        bubble.SetCoolTime(3);
        game.Run(1.2f);
        // 1.8 of the 3 seconds are left, and the countdown shows them as 2.
        Assert.Contains("0:00:02", game.VisibleTexts("InteractionUI"));
        Assert.False(game.CanTap("InteractionUI/Bubble") || game.CanTap("InteractionUI/Diamonds"));

        game.Run(2);
        game.Tap("InteractionUI/Bubble");
        // One use from the one tap after the rest; the tap checks made during it must not have
        // fired the action.
        Assert.Equal(1, uses);
        Assert.True(game.CanTap("InteractionUI/Diamonds"));
        // The bubble has to sit over its object, to within one unit on the screen.
        Assert.True(Vector2.Distance(new Vector2(1, -1).OnScreen(), bubble.Content.Position) < 1);
    }

    /// <summary>
    /// Walks the enum itself, so a new kind without a picture fails here.
    /// </summary>
    [Fact]
    public void EveryKindOfUseHasItsPicture() =>
        Assert.All(Enum.GetValues<InteractionType>(), type => Assert.NotNull(Sprite.Find(InteractionUI.IconOf(type)!)));

    [Theory]
    [InlineData(InteractionType.Stage2Boss, false, "use-boss-2-locked")]
    [InlineData(InteractionType.Stage2Boss, true, "use-boss-2")]
    [InlineData((InteractionType)99, true, "use-farm")]
    public void ABossGateShowsWhetherItsTicketIsHeldAndAnUnknownUseKeepsThePicture(InteractionType type, bool hasTicket, string picture)
    {
        const int SecondBossTicket = 10003;
        if (hasTicket)
            game.Profile.AddItem(SecondBossTicket);

        var bubble = InteractionUI.Instance!;
        // Farm is set first to give the bubble a known picture. The undefined value 99 must leave
        // that one standing, while the boss gate replaces it.
        bubble.Init(InteractionType.Farm, new SceneObject(), null, isSound: false);
        bubble.Init(type, new SceneObject(), null, isSound: false);
        Assert.Equal(picture, bubble.Button.SelfAndDescendants().OfType<Image>().Single(image => image.Picture?.StartsWith("use-") == true).Picture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALeftBubbleStaysAsASmallMarkOnlyIfThereIsNews(bool hasNews)
    {
        var bubble = Home.noticeStageUI;
        if (hasNews)
            game.Profile.SetFristClearStage(0);

        bubble.ShowInteraction();
        game.Settle();
        Assert.True(game.CanTap("NoticeStageUI/Bubble"));
        bubble.Hide();
        game.Settle();

        // With news the bubble stays active at half size but cannot be tapped; without news it
        // shrinks to nothing and is switched off.
        Assert.Equal((hasNews, hasNews ? 0.5f : 0), (bubble.Owner.IsActive, bubble.Content.LocalScale.X));
        Assert.False(game.CanTap("NoticeStageUI/Bubble"));
    }

    [Theory]
    [InlineData("open_inven", true, false)]
    [InlineData("open_stage", false, true)]
    [InlineData("come_here", false, false)]
    public void OnlyTheStepsOwnBubbleHandsTheTutorialOnHoweverOftenItWasPassed(string key, bool byInventory, bool byStage)
    {
        bool HandsOn(NoticeInteractionUI bubble)
        {
            game.Profile.TutorialKey = key;
            bubble.ShowInteraction();
            // Read while the bubble is shown, before Hide has a chance to change it.
            var isArmed = bubble.completeEvent is not null;
            game.Settle();
            bubble.Hide();
            return isArmed;
        }

        // The bubble is passed once before its step comes up; that earlier visit must not use up
        // the handover.
        Home.noticeInventoryUI.ShowInteraction();
        game.Settle();
        Home.noticeInventoryUI.Hide();

        Assert.Equal((byInventory, byStage), (HandsOn(Home.noticeInventoryUI), HandsOn(Home.noticeStageUI)));
    }

    [Fact]
    public void AKeeperAnswersTheDruidOnly()
    {
        var stall = new Vector2(4, 4);
        Scene.Add(new SceneObject { new CircleCollider(1) { IsTrigger = true }, new NPC(Keeper.Farm) }.At(stall));
        // A body on the player's layer that is not the druid stands in the trigger first, so the
        // layer alone must not bring up the bubble.
        Scene.Add(new SceneObject { new Body(), new CircleCollider(0.3f) }.At(stall).OnLayer(Layer.Player));
        Assert.False(game.Settle().IsShown("NPCShow"));

        PlayerObject.Instance!.Position = stall;
        game.Settle().Tap("NPCShow/Enter");
        Assert.Equal((false, true), (game.IsShown("NPCShow"), Home.Keepers.newFarmUI.isShow));
    }

    [Fact]
    public void TheArenaKeeperTurnsAwayThoseWhoHaveNotOpenedIt()
    {
        Home.Keepers.Open(Keeper.Arena);

        Assert.Equal(("PVPUnlocked", false), (game.Message, Home.Keepers.isShow));
    }
}
