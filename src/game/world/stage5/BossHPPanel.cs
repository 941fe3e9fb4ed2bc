using System.Globalization;

namespace Thornkeep.Game;

/// <summary>The last boss's health, across the top of the screen.</summary>
public sealed class BossHPPanel : Widget
{
    private const string FadeWait = "BossHP";

    private readonly GaugeBar bossHPGauge = new(Color.Hex(0xd94fc0), height: 60);

    public BossHPPanel()
    {
        Alpha = 0;
        this.Holding(bossHPGauge.Margins(left: 50), new Image("room-mark-last-boss", 96).Anchored(Anchor.Left));
    }

    /// <summary>The figures written over the gauge.</summary>
    public Label bossHPText => bossHPGauge.Label;

    public void Set(int currentHP, int maxHP)
    {
        bossHPText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", currentHP, maxHP);
        bossHPGauge.SetValue((float)currentHP / maxHP);
    }

    /// <summary>Takes a second for the whole way, and switches the panel off at 0.</summary>
    public void FadeTo(float alpha)
    {
        var from = Alpha;
        SetActive(true);
        MyHelper.Instance.WaitCallEvent(
            this, FadeWait, MathF.Abs(alpha - from), () => SetActive(alpha > 0), progress => Alpha = Maths.Lerp(from, alpha, progress));
    }
}
