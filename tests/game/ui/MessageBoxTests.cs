/*
 * Opens boxes through the shared manager over a bare home scene and checks what each does to the
 * game's time, the purse and the back key. Tests act by taps, key presses or direct calls, then
 * read the outcome from the game, its profile, its server or Time.Scale. xUnit builds a new
 * instance for each case and disposes it afterwards, so each case starts with its own game.
 */
namespace Thornkeep.Tests;

public sealed class MessageBoxTests : IDisposable
{
    private readonly TestGame game = BareScenes.Home();

    private static MessageBoxManager Boxes => MessageBoxManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void APausingBoxReplacedByAPlainOneStillUnpauses()
    {
        Boxes.Show("Exit Game?", () => Assert.Fail("The replaced question was answered."), null, isTime: true);
        Boxes.Show("No data");
        // The plain box never asked for a pause, so the hold left by the replaced one must last
        // until OK.
        Assert.Equal(0, Time.Scale);

        game.Press("MessageBoxUI/OK");
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ADoublePressPaysOnceButRunsEveryHandlerOfTheFirst()
    {
        var (bought, heard) = (0, 0);
        Boxes.ShowPay("BUY", 100, () => bought++);
        game.Settle();
        // This handler joins the button after the box's own, so it shows that paying does not cut
        // off later listeners.
        var pay = game.FindWidget<Button>("PayBoxUI/Pay").OnClick(() => heard++);

        game.TapAt(pay.ScreenRect.Center);
        game.TapAt(pay.ScreenRect.Center);
        game.Settle();

        // The purse starts at 1200, so one payment leaves 1100 and a second would leave 1000.
        Assert.Equal((1, 1, 1100), (bought, heard, game.Profile.UserGold));
        Assert.Contains("change_type=67", Assert.Single(game.Server.QueriesTo("/Api/User/Gold")));
    }

    [Fact]
    public void APriceThatCannotBePaidSpendsNothing()
    {
        game.Profile.UserMamMaterial = 50;
        Boxes.ShowPay("BUY", 40, 0, 15, () => Assert.Fail("It was bought."));
        game.Tap("PayBoxUI/Pay");

        Assert.Equal(("Not enough Material. Move to store.", 50), (game.Message, game.Profile.UserMamMaterial));
    }

    [Fact]
    public void ADiamondRewardIsPaidOnceHoweverItIsClosed()
    {
        var paid = 0;
        Boxes.ShowDiamondReward(30, () => paid++);
        game.Back();
        // The panel is already closed by the back key here, so this second close must not pay
        // again.
        Boxes.DiamondPanel.OnCloseClick();

        Assert.Equal(1, paid);
    }

    [Fact]
    public void TheBackKeyClosesTheTopScreenThenAsksToExit()
    {
        // A box that was open earlier must not keep its old place under the settings.
        Boxes.Show("No data");
        game.Tap("MessageBoxUI/OK");
        game.Tap("Settings");
        game.Tap("PauseUI/Save");

        PressBack();
        Assert.True(game.Message is null && game.IsShown("PauseUI"));
        PressBack();
        Assert.True(game.Message is null && !game.IsShown("PauseUI") && Time.Scale == 1);
        PressBack();
        Assert.Equal(("Exit Game?", 0), (game.Message, Time.Scale));

        game.Tap("MessageBoxUI/Yes");
        Assert.True(game.App.IsQuitting);
    }

    /// <summary>
    /// The first row tests the blocker alone, the second an unfinished tutorial alone.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheBackKeyIsDeadUnderTheBlockerAndDuringTheTutorial(bool isBlocked, bool isTutorialOver)
    {
        game.Profile.IsTutorial = isTutorialOver;
        Boxes.ShowBack(isBlocked);
        PressBack();

        Assert.Null(game.Message);
    }

    [Fact]
    public void AnEventsPeriodRunsForNineMoreDays()
    {
        // 2028 is a leap year: nine days on from 28 February pass through the 29th and end on 8
        // March.
        game.Profile.FirstDay = DateText.From(new DateTime(2028, 2, 28));
        Boxes.ShowTimeLimitTips("Title", "Rules");

        Assert.Contains(game.Settle().VisibleTexts("TipsUI"), text => text.EndsWith("2028-2-28  00:00:00---2028-3-8  23:59:59"));
    }

    private void PressBack()
    {
        game.Back();
        game.Settle();
    }
}
