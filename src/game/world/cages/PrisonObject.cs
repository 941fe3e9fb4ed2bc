namespace Thornkeep.Game;

/// <summary>A cage. It takes one point from every blow, and frees its captive when it breaks.</summary>
public class PrisonObject : UnitObject
{
    private const float Size = 1.2f;

    public SceneObject brickObject { get; } = new SceneObject("Wreck")
    {
        new SpriteRenderer("cage-broken") { SortingLayer = SortingLayer.Floor },
    }.Inactive();

    /// <summary>Where the captive lies: just behind the bars.</summary>
    public SceneObject spawnPos { get; } = new SceneObject("Captive").At(0, 0.3f);

    /// <summary>The standing cage's picture: the unit's own.</summary>
    public Renderer? prisonRenderer => renderer;

    /// <summary>The area about the cage that tells the player what to do.</summary>
    public Collider? interactionCollider { get; set; }

    /// <summary>A cage for a holder to take as its child.</summary>
    public static PrisonObject Build() => UnitSpawner.Build(UnitIds.Prison).Scaled(Size).Require<PrisonObject>();

    public override void Init(int uniqueID)
    {
        // Off and on again, for a druid who was already near while the cage stood empty.
        SetCollider(false);
        base.Init(uniqueID);
        StopAllRoutines();
    }

    /// <summary>Shuts an animal in, out of reach until the cage breaks.</summary>
    public void Hold(OwnerUnitObject captive, Action? onFreed = null)
    {
        captive.SetCollider(false);
        captive.Owner.SetParent(spawnPos);
        captive.Owner.LocalPosition = Vector2.Zero;
        endDieEvent = () =>
        {
            SetCollider(false);
            captive.SetCollider(true);
            onFreed?.Invoke();
        };
    }

    /// <summary>Shuts in a downed wild animal, ready to be tamed.</summary>
    public OwnerUnitObject HoldWild(int uniqueID)
    {
        var captive = Statics.Require<GameManager>().SpawnMonseter(uniqueID, spawnPos.Position, 0);
        captive.Die(null);
        Hold(captive);
        return captive;
    }

    public override void Damage(int damage, UnitObject? unit)
    {
        base.Damage(1, unit);
        SoundManager.Instance.Play(Sounds.CageHit.Any());
    }

    public override void Die(UnitObject? unit)
    {
        IsLife = false;
        SetDestroy(true);
        GUIManager.Instance?.HideHP(this);
        SoundManager.Instance.Play(Sounds.CageBreak);
        endDieEvent?.Invoke();
    }

    public override void SetAnimState(UnitStateType state)
    {
    }

    /// <summary>Shows the wreck in place of the cage.</summary>
    public void SetDestroy(bool isActive)
    {
        prisonRenderer?.Enabled = !isActive;
        interactionCollider?.Enabled = !isActive;
        brickObject.SetActive(isActive);
        if (isActive)
        {
            TongJi.instance?.Statistics_event("cage_open", 2);
        }
    }

    // Beside the cage, not under it, so that the captive keeps its own size.
    protected override void OnCreate()
    {
        spawnPos.LocalPosition += Owner.LocalPosition;
        Owner.Parent?.Add(spawnPos);
    }
}
