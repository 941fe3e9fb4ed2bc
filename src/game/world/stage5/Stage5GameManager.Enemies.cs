namespace Thornkeep.Game;

// A room's enemies, from their spawning to its clearing.
public partial class Stage5GameManager
{
    private const float EnemySpeed = 1.5f, RushSpeed = 2, RushSight = 1.5f;
    private const int BigScale = 2, BigStrength = 3;

    /// <summary>The units whose bodies may be left lying, to be tamed.</summary>
    private readonly List<OwnerUnitObject> tamingUnitList = [];

    /// <summary>One group of the current room. None of it, its leader, or its leader and first follower can be tamed.</summary>
    public OwnerUnitObject SpawnAnimal(int uniqueID, Vector2 position, int count)
    {
        var leader = SpawnMonseter(uniqueID, position, count);
        var catchable = Rng.Range(0, 3);
        foreach (var (index, unit) in leader.unitList.Prepend(leader).Index())
        {
            Enlist(unit, isCatch: index < catchable);
        }

        return leader;
    }

    /// <summary>Takes an enemy out of the room's count, once it has died or been removed.</summary>
    public void Dismiss(OwnerUnitObject unit)
    {
        minimapUI.HideAnimal(unit);

        // One that was still fading when its room was left must not clear the next.
        if (unitList.Remove(unit) && unitList.Count == 0)
        {
            ClearRoom();
        }
    }

    public void ClearRoom()
    {
        if (!isLastBoss)
        {
            MarkClear();
            ShowMessage("처치 완료");
        }
    }

    private static void Enlarge(OwnerUnitObject unit, int toughness)
    {
        unit.ApplyScale(BigScale);
        unit.UnitHP = unit.UnitMaxHP *= toughness;
        unit.UnitAttackDamage *= BigStrength;
    }

    private void Populate(RoomFieldObject room)
    {
        if (CurrentField.IsBoss)
        {
            AwaitBoss(room);
            return;
        }

        foreach (var (id, followers) in CurrentField.AnimalSpawnList)
        {
            var leader = SpawnAnimal(id, room.GetVaildPos(), followers);
            if (CurrentField.IsBig)
            {
                Enlarge(leader, BigStrength);
            }
        }

        if (unitList.Count == 0 || !CurrentField.IsKill)
        {
            MarkClear();
        }
    }

    private void Enlist(OwnerUnitObject unit, bool isCatch)
    {
        unit.SetCatch(isCatch);
        unit.UnitMoveSpeed = CurrentField.IsRush ? RushSpeed : EnemySpeed;
        if (CurrentField.IsRush)
        {
            unit.unitTargetListener?.SetRange(RushSight);
        }

        if (isCatch)
        {
            tamingUnitList.Add(unit);
            unit.TamingEvent = () => tamingUnitList.Remove(unit);
        }

        unit.endDieEvent = () => Dismiss(unit);
        unitList.Add(unit);
        minimapUI.AddAnimal(unit);
    }

    private void MarkClear()
    {
        CurrentField.IsClear = CurrentField.IsOpen = true;
        Profile.SetStage5Map(CurrentIndex);
    }

    private void RemoveBodies()
    {
        foreach (var unit in tamingUnitList.Where(unit => unit is { IsDestroyed: false, IsLife: false }))
        {
            unit.Owner.SetActive(false);
        }

        tamingUnitList.Clear();
    }
}
