namespace Thornkeep.Harness;

public sealed partial class TestGame
{
    /// <summary>Puts the party somewhere on the map, with the camera on it.</summary>
    public void JumpTo(Vector2 place, float seconds = 0.5f)
    {
        Druid.MovePosition(place);
        Camera.Main?.Position = place;
        Run(seconds);
    }

    /// <summary>The open ground of a map's area nearest the middle of its outline, with open ground above it too.</summary>
    public static Vector2 MiddleOf(MapLayout map, int index)
    {
        var outline = map.Data.Areas[index].Outline;
        var middle = outline.Length > 0 ? outline.Aggregate(Vector2.Zero, (sum, point) => sum + point) / outline.Length : map.Data.Start;
        var ground = from x in Enumerable.Range(-30, 61)
                     from y in Enumerable.Range(-30, 61)
                     let point = middle + new Vector2(x, y)
                     where map.AreaIndexAt(point) == index && !map.RegionAt(point).IsSolid && !map.RegionAt(point + new Vector2(0, 3)).IsSolid
                     select point;
        return ground.MinBy(point => Vector2.DistanceSquared(point, middle));
    }

    /// <summary>Steps up to the mouth of the cave that a species guards.</summary>
    public DungeonObject ApproachCave(int guardianID)
    {
        var cave = Scene.FindAll<DungeonObject>().Single(cave => cave.uniqueID == guardianID);
        JumpTo(cave.exitTrans.Position + new Vector2(0, 1.2f));
        return cave;
    }

    public DungeonObject EnterCave(int guardianID)
    {
        var cave = ApproachCave(guardianID);
        PressBubble();
        RunUntil(() => cave.dungeonAnimalObject is not null);
        Run(1.1f);
        return cave;
    }

    /// <summary>Steps into a cave's doorway and presses its bubble.</summary>
    public void PressCaveExit(DungeonObject cave)
    {
        Druid.MovePosition(CaveRoom.DoorOf(cave) - new Vector2(0, 0.5f));
        Run(0.5f);
        PressBubble();
    }

    public void PressBubble() => Tap(Statics.Require<InteractionUI>().Button);
}
