namespace Thornkeep.Game;

// The three skills that the druid pays for with materials.
public abstract partial class ModeManager<T>
{
    private readonly SkillButton meteorButton, tornadoButton, healButton;

    public MeteorSkillObject meteorObject { get; } = new();

    public TornadoSkillObject tornadoObject { get; } = new();

    protected virtual int MeteorLevel => 0;

    protected virtual int TornadoLevel => 0;

    /// <summary>The share of its maximum HP that a heal gives each of the party.</summary>
    protected abstract float HealShare { get; }

    /// <summary>The skills strike what the player is looking at.</summary>
    private static Vector2 SkillCentre => Camera.Main?.Position ?? Druid.Position;

    /// <summary>Heals the druid and every member of its party by a share of its own maximum HP.</summary>
    public static void HealParty(float share)
    {
        foreach (var unit in Druid.unitList.Prepend(Druid).Where(unit => unit.IsLife).ToList())
            unit.SetHeal((int)(unit.UnitMaxHP * share));
    }

    public abstract int GetMeteorPrice();

    public abstract int GetTornadoPrice();

    public abstract int GetHealPrice();

    public void OnMeteorSkill()
    {
        if (!meteorButton.TryUse(GetMeteorPrice()))
            return;
        meteorObject.Owner.At(SkillCentre).SetActive(true);
        meteorObject.Init(Druid, MeteorLevel);
    }

    public void OnTornadoSkill()
    {
        if (!tornadoButton.TryUse(GetTornadoPrice()))
            return;
        tornadoObject.Owner.At(SkillCentre).SetActive(true);
        tornadoObject.SetLevel(TornadoLevel);
        tornadoObject.Play();
    }

    public void OnHealSkill()
    {
        if (!healButton.TryUse(GetHealPrice()))
            return;
        HealParty(HealShare);
        SoundManager.Instance.Play(Sounds.Heal);
    }

    // The tornadoes stand beside their skill's object, because they outlast it.
    protected override void OnAttach() => Owner.AddRange(
    [
        new SceneObject("MeteorSkill") { meteorObject }.Inactive(),
        new SceneObject("TornadoSkill") { tornadoObject }.Inactive(),
        tornadoObject.trapTrans,
    ]);

    protected void ShowSkillPrices()
    {
        meteorButton.ShowPrice(GetMeteorPrice());
        tornadoButton.ShowPrice(GetTornadoPrice());
        healButton.ShowPrice(GetHealPrice());
    }
}
