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

    public abstract int GetMeteorPrice();

    public abstract int GetTornadoPrice();

    public abstract int GetHealPrice();

    public void OnMeteorSkill()
    {
        if (!meteorButton.TryUse(GetMeteorPrice()))
            return;
        meteorObject.Owner.At(SkillCentre()).SetActive(true);
        meteorObject.Init(Druid, MeteorLevel);
    }

    public void OnTornadoSkill()
    {
        if (!tornadoButton.TryUse(GetTornadoPrice()))
            return;
        tornadoObject.Owner.At(SkillCentre()).SetActive(true);
        tornadoObject.SetLevel(TornadoLevel);
        tornadoObject.Play();
    }

    public void OnHealSkill()
    {
        if (!healButton.TryUse(GetHealPrice()))
            return;
        Druid.HealParty(HealShare);
        SoundManager.Instance.Play(Sounds.Heal);
    }

    // The tornadoes stand beside their skill's object, because they outlast it.
    protected override void OnAttach() => Owner.AddRange(
    [
        new SceneObject("MeteorSkill") { meteorObject }.Inactive(),
        new SceneObject("TornadoSkill") { tornadoObject }.Inactive(),
        tornadoObject.trapTrans,
    ]);

    /// <summary>The skills strike the thick of the foes in view, or else the middle of the view.</summary>
    protected virtual Vector2 SkillCentre()
    {
        if (Camera.Main?.View is not { } view)
            return Druid.Position;
        var places = unitList.Concat(rushUnitList).Select(foe => foe.Position).Where(view.Contains).ToList();
        return places.Count == 0 ? view.Center : places.Aggregate(Vector2.Add) / places.Count;
    }

    protected void ShowSkillPrices()
    {
        meteorButton.ShowPrice(GetMeteorPrice());
        tornadoButton.ShowPrice(GetTornadoPrice());
        healButton.ShowPrice(GetHealPrice());
    }
}
