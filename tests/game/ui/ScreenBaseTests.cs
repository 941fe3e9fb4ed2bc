/*
 * Checks the shared opening, closing and pausing behaviour of screens, using small private screens
 * that hold nothing but a white box. Mount puts a screen on a canvas of its own in the scene,
 * after which a test shows or hides it and steps the game to see how far its animation has come.
 * The pausing cases all meet in Time.Scale, which the tests expect to stay 0 while any holder is
 * open.
 */
namespace Thornkeep.Tests;

public sealed class ScreenBaseTests : IDisposable
{
    private readonly TestGame game = BareScenes.Home();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AScreenShownTwiceOpensOnceAndAHideHalfWayShrinksFromFullSize()
    {
        var (card, shown, hidden) = (Mount(new Card()), 0, 0);
        card.SetShowEvent(() => shown++);
        card.SetHideEvent(() => hidden++);

        card.Show();
        card.Show();
        game.Step(2);
        // Only two frames into the opening, the content is still small; the next check needs the
        // hide to start from full size instead.
        card.Hide();
        game.Step();
        Assert.True(card.Content.LocalScale.X > 0.9f, $"The hide began from {card.Content.LocalScale.X}.");

        game.Run(0.5f);
        Assert.Equal((1, 1, false), (shown, hidden, card.Owner.IsActive));
    }

    [Fact]
    public void WhilePausedAPopUpStillOpensButASlidingScreenWaitsAndRefusesTheBackKey()
    {
        var (card, slide) = (Mount(new Card()), Mount(new Slide()));
        Time.Scale = 0;
        card.Show();
        slide.Show();
        game.Run(0.5f);
        // A scale of 1 means the pop-up finished opening with time stopped, while the slide has
        // not arrived and so refuses to go back.
        Assert.Equal((1f, false), (card.Content.LocalScale.X, slide.IsPossibleBack()));

        Time.Scale = 1;
        game.Run(0.5f);
        Assert.True(slide.IsPossibleBack());
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, false, false)]
    public void APauseOverAnotherLeavesTheGamePausedUntilBothAreClosed(bool isUnderABox, bool isOverABox, bool isTopClosedFirst)
    {
        var (under, over) = (Holder(isUnderABox), Holder(isOverABox));
        under.Show();
        over.Show();
        game.Run(0.5f);

        (isTopClosedFirst ? over : under).Hide();
        game.Run(0.5f);
        Assert.Equal(0, Time.Scale);

        (isTopClosedFirst ? under : over).Hide();
        game.Run(0.5f);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Gives either of the two kinds of time holder, a box or a full screen, so one test can stack
    /// them in different orders.
    /// </summary>
    private static UIBase Holder(bool isBox) => isBox ? Mount(new Stop()) : Mount(new Pause());

    private static T Mount<T>(T screen) where T : UIBase
    {
        Scene.Add(new Canvas { screen });
        return screen;
    }

    private sealed class Card : UIScale
    {
        public Card() => Content = new Box(Color.White).Sized(300, 300);
    }

    private sealed class Pause : PausingScreen
    {
        public Pause() => Content = new Box(Color.White).Sized(300, 300);
    }

    private sealed class Stop : PausingBox
    {
        public Stop()
        {
            Content = new Box(Color.White).Sized(300, 300);
            isTime = true;
        }
    }

    private sealed class Slide : UIAnim
    {
        public Slide() => Content = new Box(Color.White).Sized(300, 300);
    }
}
