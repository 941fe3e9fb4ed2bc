namespace Thornkeep.Game;

/// <summary>A brute that splits into three when it falls, and draws the three back into itself when it returns.</summary>
public sealed class AbominationObject : ClipStriker
{
    /// <summary>The whole does not return by the clock while any of its parts lives.</summary>
    private const float SplitCoolTime = 100_000_000;

    private const float StepSeconds = 0.5f;

    private NewUniqueAnimal? uniqueAnimal;

    /// <summary>It is about to be resurrected, so its death does not split it.</summary>
    public bool IsReviveCheck { get; set; }

    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        uniqueAnimal = IsPlayerSide ? Profile.GetUniqueAnimal(uniqueID) : null;
        uniqueAnimal?.CoolTime = SplitCoolTime;
        IsReviveCheck = false;
    }

    public override void AfterInit()
    {
        base.AfterInit();
        SetRevive();
    }

    public override void Revive()
    {
        IsReviveCheck = true;
        base.Revive();
    }

    public override void Die(UnitObject? unit)
    {
        base.Die(unit);

        // The parts live in the profile, which a rented animal must leave alone.
        if (IsReviveCheck || !IsPlayerSide || RentedLevel is not null)
            return;
        MiniAbominations.Enlist(MiniAbominations.Records());
        uniqueAnimal?.CoolTime = SplitCoolTime;
        MyHelper.Instance.WaitCallEvent(Owner, "Delay", StepSeconds, Split);
    }

    /// <summary>Fuses the parts into this body, if any of them is still alive.</summary>
    public void SetRevive()
    {
        var records = MiniAbominations.Records();
        if (!records.Exists(record => record.IsLife) || PlayerObject.Instance is not { } druid)
            return;
        MiniAbominations.Enlist(records);
        var minis = MiniAbominations.Ids.Select(id => druid.FindFollower(id) ?? druid.AddUniqueAnimal(id, full: true))
            .OfType<OwnerUnitObject>().ToList();
        var centre = minis.Aggregate(Vector2.Zero, (sum, mini) => sum + mini.Position) / minis.Count;
        foreach (var mini in minis)
        {
            // One that fell on the way would otherwise start the wait of a whole that is already back.
            mini.startDieEvent = null;
            mini.IsStop = true;
        }
        records.ForEach(record => record.IsLife = false);

        Owner.SetActive(false);
        Glide("Fusion", [.. minis.Select(mini => (mini, centre))], () =>
        {
            foreach (int id in MiniAbominations.Ids)
                druid.LeaveUniqueAnimal(id);
            Burst();
            Owner.SetActive(true);
        });
    }

    private void Split()
    {
        var minis = MiniAbominations.Ids.Select(id => PlayerObject.Instance?.AddUniqueAnimal(id, full: true))
            .OfType<OwnerUnitObject>().ToList();
        minis.ForEach(mini => mini.Position = Position);
        Owner.SetActive(false);
        Burst();
        Glide("Split", [.. minis.Select(mini => (mini, Position + Rng.InsideUnitCircle))], null);
    }

    private void Glide(string key, (OwnerUnitObject Mini, Vector2 Goal)[] moves, Action? done) =>
        MyHelper.Instance.WaitCallEvent(Owner, key, StepSeconds, done, progress =>
        {
            foreach (var (mini, goal) in moves)
                mini.Position = Maths.Lerp(mini.Position, goal, progress);
        });

    private void Burst()
    {
        EffectManager.Spawn(Effects.AbominationRevive, GetTargetPos(), 1);
        SoundManager.Instance.Play(Sounds.AbominationMerge);
    }
}
