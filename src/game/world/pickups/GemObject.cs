namespace Thornkeep.Game;

/// <summary>A rock that takes one point from every blow, and pays diamonds when it breaks.</summary>
public class GemObject : UnitObject
{
    private readonly SpriteRenderer brickRenderer = new("gem-rubble");

    public GemObject(int value)
    {
        this.value = value;
        brickObject = new SceneObject("Rubble") { brickRenderer }.Inactive();
    }

    /// <summary>A rock with a number above 0 never comes back once broken.</summary>
    public int gemNumber { get; set; }

    /// <summary>The diamonds it pays.</summary>
    public int value { get; }

    public SceneObject brickObject { get; }

    /// <summary>The blow that <see cref="XiuGAI"/> deals.</summary>
    public int danage { get; set; }

    /// <summary>Who deals the blow of <see cref="XiuGAI"/>.</summary>
    public UnitObject? unitObject { get; set; }

    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        StopAllRoutines();
    }

    public override void Damage(int damage, UnitObject? unit) => TakeBlow(1, unit);

    public void XiuGAI() => TakeBlow(danage, unitObject);

    public override void Die(UnitObject? unit)
    {
        IsLife = false;
        SetDestroy(true);
        SetCollider(false);
        GUIManager.Instance?.HideHP(this);
        SoundManager.Instance.Play(Sounds.GemBreak.Any());
        GemFinds.Take(Owner, gemNumber, value, DiamondReason.GemOre, brickRenderer);
    }

    public override void SetAnimState(UnitStateType state)
    {
    }

    /// <summary>Shows the rubble in place of the rock.</summary>
    public void SetDestroy(bool isActive)
    {
        renderer?.Enabled = !isActive;
        brickObject.SetActive(isActive);
    }

    protected override void Start() => GemFinds.RemoveIfTaken(Owner, gemNumber);

    private void TakeBlow(int damage, UnitObject? unit)
    {
        base.Damage(damage, unit);
        SoundManager.Instance.Play(Sounds.GemHit.Any());
        EffectManager.Spawn(Effects.MetalHit, GetTargetPos(), 1);
    }
}
