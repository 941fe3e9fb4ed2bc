namespace Thornkeep.Game;

/// <summary>
/// Any figure on a field: its live stats, its status and its movement. Units live in pools,
/// and <see cref="Init"/> brings a used one back to a fresh state.
/// </summary>
public partial class UnitObject : Component
{
    public const string Tag = "Unit";

    /// <summary>The tag of a unit that no target circle notices.</summary>
    public const string NoTag = "Untagged";

    private const string StunWait = "stun";

    private static readonly UnitData NoData = new();

    private SceneObject? targetObject;

    /// <summary>The unit's table row; an empty one until the first <see cref="Init"/>.</summary>
    public UnitData UnitData { get; private set; } = NoData;

    public int UnitHP { get; set; }

    public int UnitMaxHP { get; set; }

    public float HPRatio => (float)UnitHP / UnitMaxHP;

    /// <summary>The damage of one hit. Reading it includes <see cref="Might"/>; setting it sets the value before buffs.</summary>
    public int UnitAttackDamage
    {
        get => Might.Product == 1 ? field : (int)(field * Might.Product);
        set;
    }

    /// <summary>Seconds between attacks. Reading it includes <see cref="Haste"/>; setting it sets the value before buffs.</summary>
    public float UnitAttackSpeed
    {
        get => field / Haste.Product;
        set;
    }

    /// <summary>The buffs that multiply the attack.</summary>
    public StatFactors Might { get; } = new();

    /// <summary>The buffs that divide the attack interval.</summary>
    public StatFactors Haste { get; } = new();

    public float UnitAttackRange { get; set; }

    /// <summary>Read with the ground's drag applied; set without it.</summary>
    public float UnitMoveSpeed { get => field * Footing; set; }

    /// <summary>The share of its speed that the ground underfoot leaves it.</summary>
    public float Footing { get; set; } = 1;

    public float UnitSkillValue { get; set; }

    public int UnitOldMaxHP { get; set; }

    public int UnitOldAttackDamage { get; set; }

    public UnitObject? TargetUnit { get; set; }

    public UnitObject? LastDamageUnit { get; set; }

    /// <summary>The leader of the unit's group; null for a leader.</summary>
    public OwnerUnitObject? ownerUnit { get; set; }

    public UnitListener? unitTargetListener { get; set; }

    public Action? TamingEvent { get; set; }

    public bool IsLife { get; set; }

    public bool IsStun { get; set; }

    public bool IsSleep { get; set; }

    /// <summary>Held still by a script.</summary>
    public bool IsStop { get; set; }

    public bool IsMove { get; set; }

    /// <summary>May be tamed once it is down.</summary>
    public bool IsCatch { get; set; }

    /// <summary>Its taming pop-up has been answered, one way or the other.</summary>
    public bool IsTaming { get; set; }

    public bool IsPermanent { get; set; }

    public bool IsUnique { get; set; }

    public bool IsBatBuff { get; set; }

    /// <summary>A swing is in progress.</summary>
    public bool isAttack { get; set; }

    /// <summary>Up at night and never asleep: a setting of the unit's template.</summary>
    public bool isNightAnimal { get; set; }

    public bool IsNightAnimal => isNightAnimal;

    public bool IsPlayerSide => Owner.Layer == Layer.Player;

    public Body Body => field ??= Owner.Require<Body>();

    public Collider Collider => field ??= Owner.Require<Collider>();

    /// <summary>The velocity last given to <see cref="Move"/>.</summary>
    public Vector2 currentDir { get; protected set; }

    protected float startMass { get; private set; }

    protected bool IsInitialised => !ReferenceEquals(UnitData, NoData);

    /// <summary>The unit whose body a collider is, if any.</summary>
    public static UnitObject? Of(Collider collider) => collider.Owner.Tag == Tag ? collider.Get<UnitObject>() : null;

    public virtual void Init(int uniqueID)
    {
        StopAllRoutines();
        MyHelper.Instance.StopCoroutine(Owner, StunWait);
        MyHelper.Instance.StopCoroutine(Owner, FadeWait);
        unitTargetListener?.Clear();
        TamingEvent = firstDieEvent = endDieEvent = null;

        ResetStats(Units.GetData(uniqueID) ?? throw new ArgumentException($"No unit has the id {uniqueID}."));
        IsLife = true;
        IsCatch = IsStun = IsSleep = IsStop = IsMove = IsTaming = IsPermanent = IsUnique = IsBatBuff = isAttack = false;
        LastDamageUnit = TargetUnit = ownerUnit = null;

        if (startMass == 0)
        {
            startMass = Body.Mass;
            CaptureLook();
        }
        ResetLook();
        SetCollider(true);
        SetMass(startMass);
        Move(Vector2.Zero);
        SetAnimState(UnitStateType.IDLE);
        GetTargetTrans();
        RestartAnimation();
    }

    /// <summary>Sets the velocity, unless the unit is dead or stunned.</summary>
    public virtual void Move(Vector2 dir) => SetVelocity(dir);

    public virtual void Attack()
    {
    }

    public virtual void Skill()
    {
    }

    /// <summary>The radius that every reach test uses: half the diagonal of the collider's bounds.</summary>
    public virtual float GetColliderDistance() => Collider.Bounds.Size.Length() / 2;

    public virtual void SetNight(bool isNight)
    {
        if (!IsNightAnimal)
            SetSleep(isNight);
    }

    public bool IsInReach(UnitObject target) =>
        Vector2.Distance(Position, target.Position) <= UnitAttackRange + GetColliderDistance() + target.GetColliderDistance();

    public Vector2 DirectionTo(UnitObject target) => (target.Position - Position).Normalized();

    /// <summary>Stops the body dead, whatever state the unit is in.</summary>
    public void Halt() => Body.Velocity = Vector2.Zero;

    /// <summary>Adds to the velocity of a unit that is already moving.</summary>
    public void PushVel(Vector2 push)
    {
        if (Body.Velocity != Vector2.Zero)
            Body.Velocity += push;
    }

    public void SetMass(float mass) => Body.Mass = mass;

    public void SetCollider(bool isActive) => Collider.Enabled = isActive;

    /// <summary>Stuns a living unit. The latest stun decides when it recovers.</summary>
    public void SetStun(float time)
    {
        if (!IsLife)
            return;
        SetAnimState(UnitStateType.IDLE);
        Halt();
        IsStun = true;
        stunObject?.SetActive(true);
        MyHelper.Instance.WaitCallEvent(Owner, StunWait, time, () =>
        {
            // A sleeper stays held when the blow's daze wears off.
            IsStun = IsSleep;
            stunObject?.SetActive(false);
        });
    }

    public void SetSleep(bool isSleep)
    {
        if (!IsLife)
            return;
        IsSleep = IsStun = isSleep;
        sleepObject?.SetActive(isSleep);
        if (isSleep)
            SetAnimState(UnitStateType.DIE);
    }

    public void SetCatch(bool isActive)
    {
        IsCatch = isActive;
        tamingArrowObject?.SetActive(isActive);
    }

    public void SetTaming(bool isActive)
    {
        if (IsCatch)
            tamingArrowObject?.SetActive(isActive);
    }

    /// <summary>The point that effects, coins and projectiles aim at, one radius above the feet.</summary>
    public SceneObject GetTargetTrans()
    {
        if (targetObject is null)
        {
            targetObject = new SceneObject("TargetObject").At(0, GetColliderDistance());
            Owner.Add(targetObject);
        }
        return targetObject;
    }

    public Vector2 GetTargetPos() => GetTargetTrans().Position;

    public SceneObject GetStunTrans() => stunObject ?? GetTargetTrans();

    public Vector2 GetArrowPos() => (tamingArrowObject ?? GetStunTrans()).Position;

    public OwnerUnitObject? GetOwnerUnit() => ownerUnit;

    public UnitListener? GetTargetListener() => unitTargetListener;

    /// <summary>Forgets the leader without telling it.</summary>
    public void RemoveOwner() => ownerUnit = null;

    protected void SetVelocity(Vector2 velocity)
    {
        if (IsLife && !IsStun)
            Body.Velocity = currentDir = velocity;
    }

    private void ResetStats(UnitData data)
    {
        UnitData = data;
        var isWild = Owner.Layer == Layer.Enermy;
        UnitHP = UnitMaxHP = isWild ? data.WildHP : data.BaseHP;
        UnitAttackDamage = isWild ? data.WildAttackDamage : data.AttackDamage;
        UnitAttackSpeed = data.AttackSpeed;
        UnitAttackRange = data.AttackRange;
        UnitMoveSpeed = data.MoveSpeed;
        Might.Clear();
        Haste.Clear();
    }
}
