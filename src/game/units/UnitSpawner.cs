namespace Thornkeep.Game;

/// <summary>Takes units from the scene's pool, ready for play.</summary>
public static class UnitSpawner
{
    /// <summary>A fresh unit on the given side. The layer is set first, because some species set themselves up by it.</summary>
    public static T Spawn<T>(int uniqueID, Vector2 position, Layer layer) where T : UnitObject
    {
        var unit = ObjectPoolManager.Spawn(uniqueID, position)?.Get<T>()
            ?? throw new InvalidOperationException($"The pool has no {typeof(T).Name} for the unit {uniqueID}.");
        unit.Owner.Layer = layer;
        unit.Init(uniqueID);
        return unit;
    }

    /// <summary>A body that belongs to no pool, is in no scene yet and still needs its <c>Init</c>.</summary>
    public static SceneObject Build(int uniqueID) => Units[uniqueID].Template.Build();

    /// <summary>A fresh unit that belongs to no pool: destroy it when it is done with.</summary>
    public static T Create<T>(int uniqueID, Vector2 position) where T : UnitObject
    {
        var unit = Scene.Add(Build(uniqueID).At(position)).Require<T>();
        unit.Init(uniqueID);
        return unit;
    }

    /// <summary>A leader that hunts and wanders, with followers of its own species.</summary>
    public static OwnerUnitObject SpawnPack(int uniqueID, Vector2 position, int followers = 0, Layer layer = Layer.Enermy)
    {
        var leader = Spawn<OwnerUnitObject>(uniqueID, position, layer);
        leader.SetOwnerUnit(null);
        for (int i = 0; i < followers; i++)
            leader.AddChildUnit(uniqueID);
        return leader;
    }
}
