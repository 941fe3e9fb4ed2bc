namespace Thornkeep.Game;

/// <summary>The meerkat never fights: it runs to the animals that the player declines and finishes them for more material.</summary>
public sealed class MeercatObject : OwnerUnitObject
{
    private const float RecallDistance = 7.5f;
    private const float GiveUpDistanceSquared = 50;
    private const float StrikeMargin = 0.3f;
    private const float StrikeSeconds = 0.25f;

    // Heavier than a body on the ground, so that it can shove its way to the right one.
    private const float RunningMass = 1100;

    /// <summary>The bodies still to finish, with the one it is running to at the front.</summary>
    private readonly Queue<UnitObject> killUnitQueue = [];
    private bool isRun;

    /// <summary>The meerkat that is with the druid, if any.</summary>
    public static MeercatObject? Instance => Statics.Get<MeercatObject>() is { IsRunning: true, IsLife: true } present ? present : null;

    /// <summary>The meerkat is worn and told to finish every downed animal without asking.</summary>
    public static bool IsAutoKilling => Profile is { IsEquipMeercat: true, IsAutoKill: true };

    public static bool IsKillLife(UnitObject? unitObject) => unitObject is { IsDestroyed: false, IsLife: false };

    public override void Init(int uniqueID)
    {
        Recall();
        base.Init(uniqueID);
        Statics.Set(this);
        UnitSkillValue = Companions.SkillOf(UnitIds.Meercat);
        Owner.Layer = Layer.AnimalField;
        PlayerGUIManager.Instance?.UpdateMeercatUI();
    }

    public void SetKill(UnitObject unitObject)
    {
        if (!IsKillLife(unitObject) || killUnitQueue.Contains(unitObject))
            return;
        killUnitQueue.Enqueue(unitObject);
        if (!isRun)
            StartRoutine(MeercatKill());
    }

    public override void Move(Vector2 dir)
    {
        if (!isRun)
            base.Move(dir);
    }

    /// <summary>It chases nothing of its own accord.</summary>
    public override void MoveSelf(Vector2 dir)
    {
    }

    /// <summary>Nothing hurts it.</summary>
    public override void Damage(int damage, UnitObject? unit)
    {
    }

    public override void Die(UnitObject? unit)
    {
        Recall();
        base.Die(unit);
    }

    public override void SetAnimState(UnitStateType state)
    {
        base.SetAnimState(state);
        skeletonAnimation?.Speed = 1;
    }

    protected override void Update()
    {
        // Before the group's step, whose leash would hide how far it had strayed.
        if (isRun && ownerUnit is not null && Vector2.Distance(Position, ownerUnit.Position) >= RecallDistance)
            Recall();
        base.Update();
    }

    protected override void OnDisable() => Recall();

    /// <summary>Drops the errand. The bodies it never reached can be answered for again.</summary>
    private void Recall()
    {
        StopRoutine(nameof(MeercatKill));
        while (killUnitQueue.TryDequeue(out var body))
        {
            if (body.IsCatch)
                body.IsTaming = false;
        }
        if (isRun)
            SetMass(startMass);
        isRun = false;
    }

    private float StrikeDistanceSquared(UnitObject body)
    {
        // The second term lets it finish a giant, which it cannot get as close to as the first asks.
        float radii = body.GetColliderDistance() + GetColliderDistance();
        return MathF.Max(radii + StrikeMargin, radii * radii);
    }

    private IEnumerator<Wait> MeercatKill()
    {
        isRun = true;
        SetMass(RunningMass);
        while (killUnitQueue.TryPeek(out var body))
        {
            float distanceSquared = Vector2.DistanceSquared(Position, body.Position);
            if (!IsKillLife(body))
            {
                killUnitQueue.Dequeue();
            }
            else if (distanceSquared >= GiveUpDistanceSquared)
            {
                killUnitQueue.Dequeue().IsTaming = false;
            }
            else if (distanceSquared > StrikeDistanceSquared(body))
            {
                CompusionMove(DirectionTo(body));
            }
            else
            {
                Halt();
                SetAnimState(UnitStateType.ATTACK);
                yield return Wait.Seconds(StrikeSeconds);
                SoundManager.Instance.Play(Sounds.MeerkatStrike);
                if (IsKillLife(killUnitQueue.Dequeue()))
                    body.Kill(isMeercat: true);
            }
            yield return Wait.Frame;
        }
        Recall();
    }
}
