/*
 * Builds a map's portals and caves. The builder for a kind of cave makes the dungeon and its
 * landmark, records the landmark with the map, and hands both to Cave, which joins mouth, sign,
 * entrance, exit and room under one object. TrappedCave chooses the dungeon's type from the spot's
 * CaveData and fills in its traps, while a reward cave gets its box set on the dais. Entrance and
 * room must share the same dungeon instance, because the entrance calls its OnEnter.
 */
using Spot = Thornkeep.Game.MapData.Spot;

namespace Thornkeep.Game;

public static partial class MapSpots
{
    private const float CaveSightRadius = 5;

    /// <summary>A portal whose warp costs the spot's values: mammal, reptile and bug material.</summary>
    private static SceneObject Portal(Spot spot, MapObject map)
    {
        var price = new MoneyMaterial { MamValue = spot.Values[0], RepValue = spot.Values[1], BugValue = spot.Values[2] };
        // Portals join the map's list in the order of their creation, and GetPortalByIndex looks
        // them up by that position.
        return PortalObject.Create(spot.Id, price).With(portal => map.portals.Add(portal.Require<PortalObject>()));
    }

    private static SceneObject BossCave(Spot spot, MapObject map)
    {
        map.bossDungeonLandMark = new LandMarkObject(spot.Id, "map-boss-cave", isBoss: true);
        return Cave(spot, TrappedCave(CaveOf(spot), isBoss: true), map.bossDungeonLandMark, scale: 1.15f);
    }

    private static SceneObject MidBossCave(Spot spot, MapObject map)
    {
        map.midBossDungeonLandMark.Add(new LandMarkObject(spot.Id, "map-cave"));
        return Cave(spot, TrappedCave(CaveOf(spot), isBoss: false), map.midBossDungeonLandMark[^1]);
    }

    private static SceneObject RewardCave(Spot spot, MapObject map)
    {
        var cave = new RewardDungeonObject();
        // Traps and Spikes in the cave's data are not read for a reward cave.
        cave.Init(CaveOf(spot).Stage, CaveOf(spot).Guardian, isBoss: false);
        cave.rewardBoxObject.At(CaveShape.Named(CaveOf(spot).Shape).Dais);
        map.eliteLandMarks.Add(new LandMarkObject(spot.Id, Icons.GoldChest));
        return Cave(spot, cave, map.eliteLandMarks[^1], scale: 0.9f);
    }

    private static CaveData CaveOf(Spot spot) => spot.Cave ?? throw new AssetException($"The {spot.Kind} {spot.Id} lacks its \"cave\".");

    private static TrapDungeon TrappedCave(CaveData data, bool isBoss)
    {
        // The first match wins, so a stage 3 boss cave with Spikes becomes a Stage2DungeonObject,
        // not a Stage3BossDungeonObject.
        TrapDungeon cave = data switch
        {
            { Spikes: { } spikes } => SpikedCave(spikes),
            { Stage: 3 } when isBoss => new Stage3BossDungeonObject(),
            _ => new MammothDungeonObject(),
        };
        cave.Init(data.Stage, data.Guardian, isBoss);
        // Batch needs at least one number: [2, 4] gives 2 to 4, and a lone [3] serves as both
        // ends.
        if (data.Traps is { } traps)
        {
            (cave.trapSpawnMinTime, cave.trapSpawnMaxTime) = (traps.Every.X, traps.Every.Y);
            (cave.trapSpawnMinCount, cave.trapSpawnMaxCount) = (traps.Batch[0], traps.Batch[^1]);
            cave.trapTrans.AddRange(traps.Build());
        }

        return cave;
    }

    private static Stage2DungeonObject SpikedCave(CaveData.TrapSet spikes)
    {
        var cave = new Stage2DungeonObject();
        (cave.spineSpawnMinTime, cave.spineSpawnMaxTime) = (spikes.Every.X, spikes.Every.Y);
        (cave.spineSpawnMinCount, cave.spineSpawnMaxCount) = (spikes.Batch[0], spikes.Batch[^1]);
        cave.spineTrans.AddRange(spikes.Build());
        return cave;
    }

    /// <summary>The mouth on the field, with a sign that shows the guardian, and the room that it leads to.</summary>
    private static SceneObject Cave(Spot spot, DungeonObject cave, LandMarkObject landmark, float scale = 1)
    {
        var data = CaveOf(spot);
        var look = CaveLook.Named(data.Look);
        (cave.childUniqueID, cave.childCount) = (data.Followers, data.Count);
        var entrance = new UIInteractionObject
        {
            interactionType = InteractionType.In,
            interactionEvent = cave.OnEnter,
            interactionEnterEvent = cave is RewardDungeonObject rewarding ? rewarding.OnInteractionEnter : null,
        };
        var guardian = new SpriteRenderer(Units[data.Guardian].FigureName) { Size = new(0.72f), SortOffset = 0.7f };
        // Create moves the whole object to spot.At afterwards, so the offsets here are relative to
        // the spot. With At (10, 5) and To (100, 5) the room is offset by (90, 0) and so ends up
        // at To. The scale applies to the mouth alone.
        return new SceneObject
        {
            new SceneObject("Mouth") { new SpriteRenderer($"cave-mouth-{look.Rock}"), Zones.Obstacle(3.8f, 1.6f).At(0, 0.85f) }
                .Scaled(scale),
            new SceneObject("Sign") { new SpriteRenderer("cave-sign"), new SceneObject { guardian }.At(0, 0.36f) }.At(1.45f, -0.9f),
            CaveRoom.Forecourt(look, seed: spot.Id),
            entrance.Around(1.1f, bubbleHeight: 1.5f).At(0, -0.2f),
            cave.exitTrans.At(0, -2),
            landmark.Around(CaveSightRadius),
            CaveRoom.Build(cave, look, CaveShape.Named(data.Shape), seed: spot.Id).At(spot.To - spot.At),
        };
    }
}
