/*
 * Puts captives into cages in three ways. TribeObject waits for an animal field to touch its
 * trigger and picks the captive from it, TribeFieldObject draws one at random and keeps the cage
 * shut off until its guards are beaten, and UniqueTribeObject holds a given animal that joins the
 * party when its marker is pressed. Each builds its own PrisonObject, adds it to its owner on
 * attaching, and must call prisonObject.Init before it puts a captive inside. Until then
 * prisonAnimal is null.
 */
namespace Thornkeep.Game;

/// <summary>A cage in the wild. Its captive is two species stronger than the best of the field that it stands in.</summary>
public class TribeObject : Component
{
    private const int SpeciesAhead = 2;

    /// <summary>
    /// The small trigger sees only animal fields, and serves to find the one that the cage stands
    /// in.
    /// </summary>
    public static Template Template { get; } = new("Cage", () => new SceneObject
    {
        new CircleCollider(0.1f) { IsTrigger = true, Sees = Layer.AnimalField },
        new TribeObject(),
    });

    public PrisonObject prisonObject { get; } = PrisonObject.Build();

    public OwnerUnitObject? prisonAnimal { get; private set; }

    public bool isInit => prisonAnimal is not null;

    public static void OnInteractionEnter() => InteractionUI.Instance?.SetAds();

    public void Init(int uniqueID)
    {
        prisonObject.Init(UnitIds.Prison);
        // Counts on species ids that rise with strength: a field whose last animal has id 10 gives
        // a captive with id 12.
        prisonAnimal = prisonObject.HoldWild(uniqueID + SpeciesAhead);
    }

    protected override void OnAttach()
    {
        var zone = new UIInteractionObject
        {
            interactionType = InteractionType.Tribe,
            interactionEnterEvent = OnInteractionEnter,
            Description = "Break the cage to free the animal.",
        }.Around(2);
        prisonObject.interactionCollider = zone.Require<Collider>();
        Owner.AddRange([prisonObject.Owner, zone]);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Only the first field that has animals fills the cage. An empty one is ignored, and the
        // cage goes on waiting for another.
        if (!isInit && other.Get<AnimalFieldObject>() is { animalInfo: [.., var last] })
        {
            Init(last.OwnerUniqueID);
        }
    }
}

/// <summary>An elite group that guards a cage, which cannot be struck until the guards have fallen.</summary>
public class TribeFieldObject(int startUniqueID, int endUniqueID) : EliteFieldObject
{
    public PrisonObject prisonObject { get; } = PrisonObject.Build();

    public OwnerUnitObject? prisonAnimal { get; private set; }

    public override void Init()
    {
        base.Init();
        prisonObject.Init(UnitIds.Prison);
        // Off until OnReward turns it on, which keeps the cage from being struck while the guards
        // live.
        prisonObject.SetCollider(false);
        StartRoutine(FillCage());
    }

    public override void OnReward() => prisonObject.SetCollider(true);

    protected override void OnAttach() => Owner.Add(prisonObject.Owner);

    private IEnumerator<Wait> FillCage()
    {
        // The captive can be created only once the game's pools exist, so prisonAnimal may still
        // be null for a while after Init.
        yield return Wait.Until(static () => GameManager.Instance is { HasPools: true });
        // The added 1 brings endUniqueID itself into the draw.
        prisonAnimal = prisonObject.HoldWild(Rng.Range(startUniqueID, endUniqueID + 1));
    }
}

/// <summary>A cage of the tower, with a unique animal that joins the party once it is freed and its marker pressed.</summary>
public class UniqueTribeObject : Component
{
    private readonly UIInteractionObject marker = new() { interactionType = InteractionType.Pet };

    public UniqueTribeObject()
    {
        marker.interactionEvent = OnGet;
        interactionUIObject = marker.Around(2.2f, bubbleHeight: 1.4f).Inactive();
    }

    /// <summary>The animal has joined the party.</summary>
    public event Action? Taken;

    public PrisonObject prisonObject { get; } = PrisonObject.Build();

    /// <summary>The zone whose bubble takes the animal.</summary>
    public SceneObject interactionUIObject { get; }

    public OwnerUnitObject? prisonAnimal { get; private set; }

    public bool isInit => prisonAnimal is not null;

    public static SceneObject Create() => new("UniqueCage") { new UniqueTribeObject() };

    public void Init(int uniqueID)
    {
        prisonObject.Init(UnitIds.Prison);
        prisonAnimal = UnitSpawner.Spawn<OwnerUnitObject>(uniqueID, prisonObject.spawnPos.Position, Layer.Default);
        prisonAnimal.SetMass(1000);
        // Stopped, stunned and without routines, the captive only lies in its cage; the body that
        // later fights for the player is a different one.
        prisonAnimal.IsStop = prisonAnimal.IsStun = true;
        prisonAnimal.StopAllRoutines();
        prisonAnimal.SetAnimState(UnitObject.UnitStateType.DIE);
        // The marker appears only when this callback reports the cage broken; the call below keeps
        // it hidden until then.
        prisonObject.Hold(prisonAnimal, () => SetInteraction(true));
        SetInteraction(false);
    }

    public void OnGet()
    {
        // A captive already taken is inactive, so a second press does nothing.
        if (prisonAnimal is not { Owner.IsActive: true } captive)
        {
            return;
        }

        var id = captive.UnitData.UniqueID;
        var record = Profile.SetUniqueAniaml(id);
        record.IsLife = record.isEquip = true;
        // Without a player, or when no animal is added, only the placing and the effect are
        // skipped. The record stays set, the captive still disappears and Taken is still raised.
        if (PlayerObject.Instance?.AddUniqueAnimal(id, full: true) is { } animal)
        {
            animal.Position = captive.Position;
            EffectManager.Spawn(Effects.Taming, animal.GetTargetPos(), 1);
        }

        SetInteraction(false);
        captive.Owner.SetActive(false);
        Taken?.Invoke();
    }

    /// <summary>Breaks the cage at once, without offering the animal.</summary>
    public void Die()
    {
        prisonObject.Die(null);
        // Follows the breaking, since the callback given to Hold would turn the marker on.
        SetInteraction(false);
    }

    public void SetInteraction(bool isActive)
    {
        if (!isActive)
        {
            // The bubble is hidden before its zone is switched off.
            marker.Hide();
        }

        interactionUIObject.SetActive(isActive);
    }

    public OwnerUnitObject? GetAnimal() => prisonAnimal;

    public PrisonObject GetPrisonObject() => prisonObject;

    protected override void OnAttach() => Owner.AddRange([prisonObject.Owner, interactionUIObject]);
}
