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
        text = Label.Literal("0", TextStyle.Number).With(label => (label.TextAlign, label.Wraps, label.FontSize) = (Align.End, false, 36));
        startMoneyColor = text.Color;
        Content = new Widget
        {
            new Widget { Frame = "hud-pill" }.Margins(left: 14, top: 4, bottom: 4),
            new Image(MoneyKind.IconOf(kind), 66).Anchored(Anchor.Left),
            text.Margins(left: 62, right: 16),
        }.Sized(width, 66);
        Content.PassesPointer = true;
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
        else if (start > value)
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
