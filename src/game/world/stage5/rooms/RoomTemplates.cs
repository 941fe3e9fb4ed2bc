/*
 * Turns a cell into a scene object that is ready to be placed. Build looks up the plan by the
 * cell's path, takes the matching layout from a shared cache, and fills a RoomFieldObject whose
 * size, doors and view limits follow from that plan. The room, terrain, motes and fittings then go
 * under one root, with snow on top where the plan has it. Fittings also writes to the room, so the
 * room must exist first.
 */
using System.Collections.Concurrent;

namespace Thornkeep.Game;

/// <summary>Builds a cell's room: the land of its plan, its doors, and the well, altar or cave that the cell asks for.</summary>
public static class RoomTemplates
{
    /// <summary>
    /// Added to half the floor on each axis: a plan 20 wide gives screenX = 10 + 3.5 = 13.5.
    /// </summary>
    private static readonly Vector2 SeenBeyondFloor = new(3.5f, 5);
    private static readonly Vector2 WellPlace = new(1.6f, 1.5f), AltarPlace = new(1.8f, -2.2f), BossPlace = new(0, 0.6f);
    private static readonly Vector2[] GemRings = [new(-2.1f, 2.1f), new(2.1f, -2.1f)];
    private static readonly ConcurrentDictionary<string, MapLayout> Layouts = [];

    public static SceneObject Build(RoomFieldInfo cell)
    {
        var plan = RoomPlan.At(cell.RoomPath);
        // The path alone is the key, so later cells with the same path get the stored layout, and
        // their doors and boss flag are not read for it.
        var layout = Layouts.GetOrAdd(cell.RoomPath, _ => new MapLayout(plan.ToMap(cell.IsDoorArray) with
        {
            Walls = cell.IsLastBoss ? LastBossCaveObject.Lane : [],
            Spots = [new("centre", Vector2.Zero) { Clear = 3 }, .. cell.IsLastBoss ? Lane() : []],
        }));
        var room = new RoomFieldObject(plan.Size)
        {
            Layout = layout,
            mapColor = layout.Background,
            enterObjectArray = [.. Enumerable.Range(0, Door.Count).Select(dir => RoomDoor.Create(dir).At(plan.DoorPlace(dir)))],
            screenX = plan.Size.X / 2 + SeenBeyondFloor.X,
            screenY = plan.Size.Y / 2 + SeenBeyondFloor.Y,
            BossSpawnTrans = cell.IsLastBoss ? LastBossCaveObject.Mouth : BossPlace,
            gemTransArray = cell.IsGem ? GemRings : [],
        };
        var root = new SceneObject(cell.RoomPath) { room, MapBuilder.Terrain(layout), Motes(plan.Motes, plan.Size), Fittings(cell, room) };
        if (plan.Snow)
        {
            root.Add(SnowFieldObject.Create(Zones.Box(layout.Data.Size)));
        }

        return root;
    }

    /// <summary>Specks of light that drift up through the air.</summary>
    public static ParticleSystem Motes(Color color, Vector2 area) => new("dark-mote")
    {
        Rate = area.X * area.Y / 25,
        Burst = 40,
        Spread = area / 2,
        Lifetime = (3, 6),
        Speed = (0.1f, 0.4f),
        Direction = (50, 130),
        Size = (0.2f, 0.4f),
        FadeIn = 0.3f,
        StartColor = color,
        SortingLayer = SortingLayer.Sky,
    };

    /// <summary>
    /// Gives spots at (0, 3), (0, 6), (0, 9) and (0, 12), a line straight up from the centre.
    /// </summary>
    private static IEnumerable<MapData.Spot> Lane() => Enumerable.Range(1, 4).Select(step => new MapData.Spot("lane", new(0, 3 * step)));

    /// <summary>
    /// An iterator: its body runs as the sequence is enumerated, so HealObject and
    /// BossInteractionObject are set then and not at the call. The three checks are independent,
    /// and a cell may pass several or none.
    /// </summary>
    private static IEnumerable<SceneObject> Fittings(RoomFieldInfo cell, RoomFieldObject room)
    {
        if (cell.IsHeal)
        {
            yield return room.HealObject = new SceneObject("Well") { new RoomHealObject() }.At(WellPlace);
        }

        if (cell.IsBoss)
        {
            room.BossInteractionObject = new() { interactionType = InteractionType.In, interactionEvent = RoomFieldObject.SetSpawnBoss };
            var altar = room.BossInteractionObject.Around(1.2f, bubbleHeight: 1.5f).Named("Altar").At(AltarPlace);
            altar.Add(new SpriteRenderer("dark-altar"));
            yield return altar;
        }

        if (cell.IsLastBoss)
        {
            yield return new SceneObject("Cave") { new LastBossCaveObject() };
        }
    }
}
