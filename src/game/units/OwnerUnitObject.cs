namespace Thornkeep.Game;

/// <summary>
/// A unit that can form a group: a wild pack, or the druid with its party. The leader finds the targets;
/// the followers fight what it finds and keep up with it.
/// </summary>
public partial class OwnerUnitObject : UnitObject
{
    private const float LeaderMass = 1;
    private const float SpawnScatter = 0.5f;

    /// <summary>A group of so many followers comes in within <see cref="SpawnScatter"/>, as close as a pack stands.</summary>
    private const int FollowersInScatter = 12;

    /// <summary>How far apart the followers of a larger group come in, for their size: about a round of their own each.</summary>
    private const float FollowerSpacing = 0.7f;
    private const float FarmScatter = 2;

    private bool isLoud;

    /// <summary>The followers, in joining order.</summary>
    public List<OwnerUnitObject> unitList { get; } = [];

    public AIUnitObject? AIUnitObject { get; set; }

    /// <summary>What the followers steer toward: the unit itself, unless it is a ghost.</summary>
    public SceneObject MoveTargetObject
    {
        get => field ?? Owner;
        set;
    }

    /// <summary>A ghost leader stays where it is and sends its group about with its move target.</summary>
    public bool isGhost { get; set; }

    /// <summary>The second target area of a ghost.</summary>
    public SceneObject? senderObject { get; set; }

    /// <summary>Goes for the druid before anything else, in the tower and the defence.</summary>
    public bool isRush { get; set; }

    public bool IsRage { get; set; }

    public bool IsAttackBuff => Might.Has(Buff.LowHP);

    protected int attackCount { get; set; } = 1;

    public override void Init(int uniqueID)
    {
        EffectClear();
        AIUnitObject?.Clear();
        unitList.Clear();
        isLoud = IsRage = IsOwned = false;
        RentedLevel = null;
        attackCount = 1;
        damageSound_Time = 0;
        if (isGhost && MoveTargetObject != Owner)
        {
            MoveTargetObject.SetParent(null);
            senderObject?.SetActive(true);
        }
        base.Init(uniqueID);
        AIUnitObject?.AddTraceEvent(SetLoud);
    }

    /// <summary>A species' own set-up once it has joined its leader.</summary>
    public virtual void AfterInit() => EffectClear();

    /// <summary>Sounds the unit's cry, once in a life.</summary>
    public void SetLoud()
    {
        if (isLoud)
            return;
        isLoud = true;
        Cry();
    }

    public void Cry() => UnitData.PlayCry();

    /// <summary>Sets the leader, or with null makes this unit one. <paramref name="isTarget"/> leaves its circle alone.</summary>
    public void SetOwnerUnit(OwnerUnitObject? leader, bool isTarget = false)
    {
        ownerUnit = leader;
        if (leader is null)
            SetOwner();
        if (!isTarget)
            unitTargetListener?.Owner.SetActive(leader is null && IsLife);
    }

    /// <summary>Makes the unit a leader that looks for targets and chases them.</summary>
    public void SetOwner()
    {
        SetMass(LeaderMass);
        foreach (var follower in unitList)
            follower.SetMass(follower.startMass);
        if (unitTargetListener is null)
            return;
        AIUnitObject?.StartEnermyAIProc();
        unitTargetListener.Init(this, UnitData.TraceRange);
        unitTargetListener.Owner.SetActive(true);
    }

    public virtual OwnerUnitObject AddChildUnit(int uniqueID)
    {
        var follower = SpawnBeside(uniqueID);
        follower.SetOwnerUnit(this);
        unitList.Add(follower);
        return follower;
    }

    public OwnerUnitObject AddChildUnit(int uniqueID, Vector2 pos)
    {
        var follower = AddChildUnit(uniqueID);
        follower.Position = pos;
        return follower;
    }

    /// <summary>Adopts a unit that is already on the field.</summary>
    public void AddChildUnit(OwnerUnitObject unit)
    {
        unit.SetOwnerUnit(this);
        unit.Owner.Layer = Owner.Layer;
        unitList.Add(unit);
    }

    public void RemoveChildUnit(OwnerUnitObject unit)
    {
        if (!unitList.Remove(unit))
            return;
        unit.ownerUnit = null;
        unit.unitTargetListener?.Clear();
        OnFollowerLeft(unit);
        GUIManager.Instance?.SetAnimalCount();
    }

    public List<OwnerUnitObject> GetChildList() => unitList;

    /// <summary>Puts the whole group at a place.</summary>
    public virtual void MovePosition(Vector2 pos)
    {
        Position = pos;
        foreach (var follower in unitList)
            follower.Position = Scatter(pos, GetColliderDistance());
    }

    /// <summary>Puts a follower right beside a point.</summary>
    public void GatherAt(Vector2 pos) => Position = Scatter(pos, 2 * GetColliderDistance());

    /// <summary>Turns the unit into an animal that strolls about the farm.</summary>
    public void AIInitHome()
    {
        ownerUnit = null;
        unitTargetListener?.Owner.SetActive(false);
        AIUnitObject?.StartHomeAIProc();
        Position = Scatter(Vector2.Zero, FarmScatter);
    }

    public override void Die(UnitObject? unit)
    {
        LeaveGroup();
        base.Die(unit);
    }

    /// <summary>The group's share of a death: a follower leaves its leader, and a leader hands its followers to one of them.</summary>
    protected void LeaveGroup()
    {
        EffectClear();
        if (ownerUnit is { } leader)
        {
            HeroDie();
            leader.RemoveChildUnit(this);
        }
        else if (unitList.Count > 0)
        {
            var heir = unitList[Rng.Range(0, unitList.Count)];
            heir.SetOwnerUnit(null);
            foreach (var follower in unitList)
            {
                if (follower != heir)
                    heir.AddChildUnit(follower);
            }
            unitList.Clear();
        }
    }

    protected virtual void OnFollowerLeft(OwnerUnitObject follower)
    {
    }

    /// <summary>
    /// Takes a fresh unit of this side from the pool, not yet in any group, and puts it at random beside the leader's mark,
    /// within a round that grows with a large group: a herd called in at once would otherwise stand on one another, and the
    /// physics would track a contact between each two of them until they had pushed apart, some 20,000 for 200 followers.
    /// </summary>
    protected OwnerUnitObject SpawnBeside(int uniqueID)
    {
        var offset = Rng.InsideUnitCircle;
        var follower = UnitSpawner.Spawn<OwnerUnitObject>(uniqueID, MoveTargetObject.Position + offset * SpawnScatter, Owner.Layer);
        var room = MathF.Sqrt(unitList.Count + 1) * follower.GetColliderDistance() * FollowerSpacing;
        if (unitList.Count >= FollowersInScatter && room > SpawnScatter)
            follower.Position = MoveTargetObject.Position + offset * room;
        return follower;
    }

    private static Vector2 Scatter(Vector2 centre, float radius) => centre + Rng.InsideUnitCircle * Rng.Range(0f, radius);
}
