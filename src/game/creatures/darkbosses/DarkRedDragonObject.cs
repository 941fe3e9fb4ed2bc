namespace Thornkeep.Game;

/// <summary>The dark dragon: it calls a shower of quick meteors down about its target.</summary>
public class DarkRedDragonObject : RedDragonObject
{
    private const int Meteors = 5;
    private const float Interval = 0.15f, Spread = 3;

    public DarkRedDragonObject() => meteorPrefab = MeteorUpgradeObject.Template;

    public override void Skill()
    {
        if (TargetUnit?.Position is not { } aim)
            return;
        for (int i = 0; i < Meteors; i++)
            MyHelper.Instance.WaitCallEvent(i * Interval, () => CallMeteor(aim + Rng.InsideUnitCircle * Rng.Range(0, Spread)));
    }

    protected override void RecordDefeat(UnitObject? killer) => AreaBosses.RecordDeath(this, UnitIds.EvilRedDragon);

    private void CallMeteor(Vector2 place) => meteorPrefab.Instantiate(place).Require<MeteorObject>().Init(this);
}

/// <summary>A meteor that falls in a second, and burns for a while where it struck.</summary>
public sealed class MeteorUpgradeObject() : MeteorObject(radius: 1, fallSeconds: 1)
{
    private const float BurnSeconds = 1.5f;

    public static Template Template { get; } = new("MeteorUpgrade", () => new MeteorUpgradeObject().Build());

    protected override string ImpactEffect => Effects.ZombieMeteorBomb;

    protected override void Finish()
    {
        base.Finish();
        var fireObject = new SceneObject("Fire") { Fx.Rising("fx-flame", 18, 0.7f, 1.2f, seconds: BurnSeconds - 0.5f) };
        Scene.Add(fireObject.At(Position)).Destroy(BurnSeconds);
        Owner.Destroy();
    }
}
