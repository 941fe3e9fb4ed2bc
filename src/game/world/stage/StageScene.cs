/*
 * Builds the whole scene of a numbered stage from its map layout and wires the druid, screen kit,
 * land and manager together, leaving all spawning to GameManager.Init.
 */
namespace Thornkeep.Game;

/// <summary>Lays out one of the first three stages, from <c>assets/maps/stageN.json</c>.</summary>
public static class StageScene
{
    public static SceneObject Build(int number)
    {
        var layout = MapLayout.Named($"stage{number}");
        var data = layout.Data;
        var druid = DruidTemplate.Create().At(data.Start);
        var kit = SceneKit.Stage(druid, layout.Background);
        MinimapUI.AddTo(kit.Hud).ShowProgress(MapProcessUI.For(number));
        GemRadarObject.AddTo(druid);

        var map = new MapObject(data.Size) { mapColor = layout.Background, mapSprite = MapChart.Of(layout) };
        map.startPosObject.At(data.Start);
        var land = new SceneObject("Map") { map, MapBuilder.Terrain(layout), data.Spots.Select(spot => MapSpots.Create(spot, map)) };

        var manager = new GameManager { mapObject = map, tutorialMousePosObject = land.Find(MapSpots.Tutorial) };
        // Init reads the last entry of this list, so it must hold a field beforehand. First throws
        // if no field contains the start.
        manager.AnimalFieldList.Add(land.GetAllInChildren<AnimalFieldObject>().First(field => field.collider2D.Contains(data.Start)));
        return new SceneObject(Scenes.Stage(number)) { kit, druid, land, manager };
    }
}
