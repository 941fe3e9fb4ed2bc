/*
 * Tests two small widgets on the host of WidgetTest: the gauge bar, set at once by SetGauge or
 * gliding by SetValue, and the pop-up that names money gained. Time is moved on by Host.Run, also
 * while Time.Scale is 0.
 */
namespace Thornkeep.Tests;

public class GaugeTests : WidgetTest
{
    [Fact]
    public void ABarHoldsToItsEndsAndGlidesOnWhileTheGameIsPaused()
    {
        var bar = new GaugeBar();
        Show(bar);
        bar.SetGauge(1.4f);
        Assert.Equal(1, bar.Value);
        bar.SetGauge(-0.2f);
        Assert.Equal(0, bar.Value);

        bar.SetGauge(1);
        Time.Scale = 0;
        bar.SetValue(0.2f);
        Host.Run(0.15f);
        var halfway = bar.Value;
        // The range is wide because only being under way between 1 and 0.2 matters, not the exact
        // curve.
        Assert.InRange(halfway, 0.25f, 0.95f);

        // A second glide sets off from where the first one had got to.
        bar.SetValue(0.6f);
        Assert.Equal(halfway, bar.Value, 0.02f);
        Host.Run(0.35f);
        Assert.Equal((0.6f, 0.6f), (bar.Value, bar.currentValue));
    }

    [Theory]
    [InlineData(MoneyKind.Gold, 5, "+25<color=#78FF95FF>(+5)</color>", Icons.Gold)]
    [InlineData(MoneyKind.Gold, 0, "+25", Icons.Gold)]
    [InlineData(9, 0, "+25", Icons.Diamond)]
    public void APopUpNamesTheAmountItsBonusAndItsKind(int kind, int bonus, string text, string icon)
    {
        var popUp = new AddMoneyUI();
        Scene.Add(new Canvas { popUp });
        // An earlier pop-up comes first, so the second call must replace text and icon. Kind 9 is
        // unknown and gets the diamond.
        popUp.SetMoney(MoneyKind.Diamond, 1, Vector2.Zero, 0);
        popUp.SetMoney(kind, 25, Vector2.Zero, bonus);

        Assert.Equal(text, Host.Labels().Single(label => label.IsActiveInHierarchy).Text);
        Assert.Equal(icon, popUp.Content.SelfAndDescendants().OfType<Image>().Single().Picture);
        Host.Run(0.85f);
        Assert.False(popUp.Owner.IsActive);
    }
}
