namespace Thornkeep.Game;

// The bars over wounded units: each stays for a second after its unit was last hurt or healed.
public sealed partial class GUIManager
{
    private const int HealthBarCount = 80;
    private const float BarFadeTime = 0.2f, BarHoldTime = 1;

    private static readonly Color playerHPColor = Color.FromBytes(105, 119, 69), enermyHPColor = Color.FromBytes(146, 255, 8);

    private readonly Widget healthGaugeBarPanel = new("HealthBars") { PassesPointer = true };
    private readonly BoundedPool<UnitHPBarUI> healthGaugeBars;

    /// <summary>The druid's bar, which stands in front of its figure when that is drawn over the others' bars in a crowd.</summary>
    private readonly UnitHPBarUI druidBar = new();
    private readonly Dictionary<UnitObject, UnitHPBarUI> healthGagueBarDic = [];

    /// <summary>A bar drawn only behind a cover, shaped for a unit that a fight is about to show, so that its pictures are ready.</summary>
    private readonly UnitHPBarUI foreseenBar = new();

    public UnitHPBarUI? HealthBarOf(UnitObject unit) => healthGagueBarDic.GetValueOrDefault(unit);

    public void ShowHP(UnitObject unit)
    {
        var health = (float)unit.UnitHP / Math.Max(unit.UnitMaxHP, 1);
        if (healthGagueBarDic.TryGetValue(unit, out var bar))
        {
            bar.gaugeBar.SetValue(health);
            Present(unit, bar, (1 - bar.GetAlpha()) * BarFadeTime, fadesIn: false);
        }
        else if ((unit == PlayerObject.Instance ? druidBar : healthGaugeBars.TakeFree()) is { } free)
        {
            Shape(free, unit, health);
            free.Owner.SetActive(true);
            healthGagueBarDic[unit] = free;
            Present(unit, free, BarFadeTime, fadesIn: true);
        }
    }

    /// <summary>
    /// Has the bar that a unit will show once hurt drawn behind the cover that is closed now, full, as a first blow finds it; null
    /// for none. Its pictures are made at the bar's size, which differs from unit to unit, before the cover opens.
    /// </summary>
    public void ForeseeHP(UnitObject? unit)
    {
        foreseenBar.Owner.SetActive(unit is not null);
        if (unit is not null)
        {
            Shape(foreseenBar, unit, 1);
            foreseenBar.SetAlpha(1);
        }
    }

    private static void Shape(UnitHPBarUI bar, UnitObject unit, float health)
    {
        var isFriend = unit.Owner.Layer == Layer.Player;
        bar.SetColor(isFriend ? playerHPColor : enermyHPColor);
        bar.SetRim(isFriend ? Color.White : Theme.Red);
        bar.SetScale(2 * unit.GetColliderDistance() + 0.3f);
        bar.gaugeBar.SetGauge(health);
    }

    public void HideHP(UnitObject unit)
    {
        if (!healthGagueBarDic.TryGetValue(unit, out var bar))
            return;

        bar.StopAllRoutines();
        bar.StartRoutine(FadeOut(unit, bar));
    }

    // A routine of the bar's own: a new hit replaces it whole, with no timer left over to hide the bar early.
    private void Present(UnitObject unit, UnitHPBarUI bar, float time, bool fadesIn)
    {
        bar.StopAllRoutines();
        bar.StartRoutine(FadeInAndHold(unit, bar, time, fadesIn));
    }

    private IEnumerator<Wait> FadeInAndHold(UnitObject unit, UnitHPBarUI bar, float time, bool fadesIn)
    {
        bar.SetAlpha(1);
        yield return fadesIn ? Wait.For(Tween.Scaled(time, bar.SetAlpha)) : Wait.Seconds(time);
        yield return Wait.Seconds(BarHoldTime);
        HideHP(unit);
    }

    private IEnumerator<Wait> FadeOut(UnitObject unit, UnitHPBarUI bar)
    {
        yield return Wait.For(Tween.Scaled(BarFadeTime, progress => bar.SetAlpha(1 - progress)));
        healthGagueBarDic.Remove(unit);
        bar.Owner.SetActive(false);
    }

    private void FollowUnits()
    {
        foreach (var (unit, bar) in healthGagueBarDic)
        {
            if (!unit.IsDestroyed)
                bar.PlaceOver(unit.Position, Clearance(unit));
        }
    }

    /// <summary>A boss is far taller than its collider tells, and the bar would lie across its face.</summary>
    private static float Clearance(UnitObject unit) => unit is BossObject { stunObject: { } head } ? head.Position.Y - unit.Position.Y : 0;
}
