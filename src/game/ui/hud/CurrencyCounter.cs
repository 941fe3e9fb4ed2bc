using System.Globalization;

namespace Thornkeep.Game;

/// <summary>One amount of the currency strip. It pops on a gain, flashes red on a spend, and counts to its new value.</summary>
public sealed class CurrencyCounter : UIScale
{
    private const float CountTime = 0.5f;
    private const float FlashTime = 0.1f;
    private const float PopScale = 1.18f;

    private static readonly Color SpendColor = Color.FromBytes(255, 45, 45);

    private readonly Label text;
    private readonly Color startMoneyColor;

    public CurrencyCounter(int kind, float width)
    {
        (isUI, isActiveBackbutton, backPanel) = (false, false, null);
        SetTargetScale(1, PopScale);
        var pill = new HudPill(MoneyKind.IconOf(kind), width);
        (Content, text, startMoneyColor) = (pill, pill.Number, pill.Number.Color);
    }

    /// <summary>The number on show.</summary>
    public int Shown
    {
        get;
        private set
        {
            if (field != value)
                text.Text = (field = value).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    public void Set(int value, bool isEffect)
    {
        if (isEffect)
        {
            MoneyEffect(value);
            return;
        }

        MyHelper.Instance.StopCoroutine(this, nameof(MoneyEffect));
        Shown = value;
    }

    // On real time, unlike most gameplay waits: much is bought on screens that pause the game.
    private void MoneyEffect(int value)
    {
        var start = Shown;
        if (start < value)
            AddMoneyEffect();
        else
            SpendMoneyEffect();

        MyHelper.Instance.WaitUnTimeScaleCallEvent(
            this, nameof(MoneyEffect), CountTime, null, progress => Shown = (int)double.Lerp(start, value, Math.Min(progress, 1)));
    }

    private void AddMoneyEffect()
    {
        Hide();
        Show();
    }

    private void SpendMoneyEffect() => MyHelper.Instance.WaitUnTimeScaleCallEvent(
        FlashTime, null, progress => text.Color = Color.Lerp(startMoneyColor, SpendColor, 1 - MathF.Abs(2 * progress - 1)));
}
