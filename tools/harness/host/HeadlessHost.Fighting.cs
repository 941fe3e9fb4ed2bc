using System.Runtime.CompilerServices;

namespace Thornkeep.Harness;

// A player's steps on a field: walking and fighting, all by the stick.
public partial class HeadlessHost
{
    private const float ArrivalDistance = 0.1f;

    public PlayerObject Druid => PlayerObject.Instance ?? throw new InvalidOperationException("This scene has no druid.");

    /// <summary>A wild leader with followers of its kind, by default a few steps to the druid's right.</summary>
    public OwnerUnitObject SpawnWild(int uniqueID, bool catchable = false, int followers = 0, Vector2? at = null)
    {
        var leader = UnitSpawner.SpawnPack(uniqueID, at ?? Druid.Position + new Vector2(2, 0), followers);
        leader.SetCatch(catchable);
        return leader;
    }

    /// <summary>A catchable animal that already lies within the druid's reach, with its pop-up open.</summary>
    public OwnerUnitObject SpawnDowned(int uniqueID, Vector2? at = null, UnitObject? killer = null)
    {
        var animal = SpawnWild(uniqueID, catchable: true, at: at ?? Druid.Position + new Vector2(1, 0));
        animal.Damage(animal.UnitHP, killer);
        Run(0.5f);
        return animal;
    }

    /// <summary>Steers straight at a point, and lets go on arriving.</summary>
    public void WalkTo(Vector2 place, float seconds = 30) =>
        SteerUntil(() => Vector2.Distance(Druid.Position, place) < ArrivalDistance, () => place - Druid.Position, seconds, $"reach {place}");

    /// <summary>
    /// Keeps the druid beside the nearest living foe, or beside <paramref name="foe"/>, until the condition holds;
    /// then waits for any taming pop-up to open.
    /// </summary>
    public void FightUntil(
        Func<bool> condition, float seconds = 60, UnitObject? foe = null,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        UnitObject? quarry = foe;
        SteerUntil(condition, WayToQuarry, seconds, what);
        Run(0.3f);

        Vector2 WayToQuarry()
        {
            if (foe is null && quarry is not { IsLife: true, IsRunning: true })
                quarry = NearestFoe();
            var target = foe ?? Druid.TargetUnit ?? quarry;
            return target is null || (Druid.IsInReach(target) && Druid.IsInSwing(target)) ? Vector2.Zero : target.Position - Druid.Position;
        }
    }

    /// <summary>Puts a piece of equipment on, and refreshes the druid as the inventory does. The id 0 takes the accessory off.</summary>
    public void Wear(int uniqueID)
    {
        var profile = UserDataManager1.Instance;
        _ = EquipmentDataTable.Instance.GetData(uniqueID)?.Type switch
        {
            EquipmentType.Weapon => profile.EquipWeaponID = uniqueID,
            EquipmentType.Armor => profile.EquipArmorID = uniqueID,
            _ => profile.EquipAccessaryID = uniqueID,
        };
        Druid.SetEquipment();
    }

    /// <summary>Puts an artifact on and gives back its effect, whose chance a test may then raise.</summary>
    public CArtifact WearArtifact(int uniqueID)
    {
        var profile = UserDataManager1.Instance;
        profile.AddArtifact(uniqueID);
        profile.EquipArtifact(profile.artifactDic.Values.First(owned => owned.UniqueID == uniqueID).GUID);
        Druid.SetEquipment();
        return Druid.GetArtifact()!;
    }

    private UnitObject? NearestFoe() => Scene.FindAll<UnitObject>()
        .Where(unit => unit is { IsLife: true, Owner.Layer: Layer.Enermy })
        .MinBy(unit => Vector2.DistanceSquared(unit.Position, Druid.Position));

    private void SteerUntil(Func<bool> condition, Func<Vector2> way, float seconds, string what)
    {
        RunUntil(() =>
        {
            if (condition())
                return true;
            Steer(way().Normalized());
            return false;
        }, seconds, what);
        Steer(Vector2.Zero);
        Step();
    }
}
