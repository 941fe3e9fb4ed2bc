namespace Thornkeep.Game;

/// <summary>A zombie of the waves. One that serves a king lies where it fell until he raises it.</summary>
public interface IWaveZombie
{
    ZombieBossObject? reviveOwnerUnit { get; }

    /// <summary>It has been raised by the king, and its fall counts for nothing.</summary>
    bool isRevived { get; }

    void SetReviveOwner(ZombieBossObject king);

    void SetRevive();
}

/// <summary>A wave zombie that bites.</summary>
public sealed class ZombieShortUnitObject : ShortUnitObject, IWaveZombie
{
    public ZombieBossObject? reviveOwnerUnit { get; private set; }

    public bool isRevived { get; private set; }

    protected override bool StaysDown => reviveOwnerUnit is not null;

    public override void Init(int uniqueID)
    {
        (reviveOwnerUnit, isRevived, startColor) = (null, false, Color.White);
        base.Init(uniqueID);
    }

    public void SetReviveOwner(ZombieBossObject king) => reviveOwnerUnit = king;

    public void SetRevive() => (isRevived, renderer!.Color) = (true, startColor = WaveZombie.RaisedColor);

    public override void DieReward()
    {
    }

    public override void Die(UnitObject? unit)
    {
        base.Die(unit);
        WaveZombie.Fell(this, unit);
    }
}

/// <summary>A wave zombie that spits.</summary>
public sealed class ZombieLongUnitObject : LongUnitObject, IWaveZombie
{
    public ZombieBossObject? reviveOwnerUnit { get; private set; }

    public bool isRevived { get; private set; }

    protected override bool StaysDown => reviveOwnerUnit is not null;

    public override void Init(int uniqueID)
    {
        (reviveOwnerUnit, isRevived, startColor) = (null, false, Color.White);
        base.Init(uniqueID);
    }

    public void SetReviveOwner(ZombieBossObject king) => reviveOwnerUnit = king;

    public void SetRevive() => (isRevived, renderer!.Color) = (true, startColor = WaveZombie.RaisedColor);

    public override void DieReward()
    {
    }

    public override void Die(UnitObject? unit)
    {
        base.Die(unit);
        WaveZombie.Fell(this, unit);
    }
}

/// <summary>What the two kinds of wave zombie share.</summary>
internal static class WaveZombie
{
    public static readonly Color RaisedColor = Color.FromBytes(255, 128, 128);

    /// <summary>A zombie drops nothing, but its first fall to the party counts for the unique animals and the worn artifact.</summary>
    public static void Fell<TZombie>(TZombie zombie, UnitObject? killer) where TZombie : UnitObject, IWaveZombie
    {
        if (zombie.reviveOwnerUnit is not null)
            SoundManager.Instance.Play(zombie.UnitData.SoundName2);
        if (zombie.isRevived || killer is not { IsPlayerSide: true })
            return;
        Profile.SetUniqueAniamlCount(zombie.UnitData.UniqueID);
        ArtifactHooks.Killed(zombie);
    }
}
