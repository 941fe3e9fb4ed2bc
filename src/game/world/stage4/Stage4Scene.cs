/*
 * Assembles the scene for the fourth stage around a single MapObject, which the manager, the home
 * spot and the fixtures share. Area 0 supplies the start position, the ground and the home spot,
 * and it is also the area that the manager's Init loads first.
 */
namespace Thornkeep.Game;

/// <summary>Lays out what lasts through a visit to the sea. The manager loads the fields and caves into it.</summary>
public static class Stage4Scene
{
    public static SceneObject Build()
    {
        var beach = SeaAreas.DataOf(0);
        var druid = DruidTemplate.Create().At(beach.Start);
        var kit = SceneKit.Stage(druid, Biome.Named(beach.Areas[0].Biome).Ground);
        MinimapUI.AddTo(kit.Hud).ShowProgress(MapProcessUI.For(4));
        GemRadarObject.AddTo(druid);

        var map = new MapObject(beach.Size);
        map.startPosObject.At(beach.Start);
        var manager = new Stage4GameManager
        {
            mapObject = map,
            fieldBounds = map.GetBounds(),
            HomeObject = MapSpots.Create(beach.Spots.Single(spot => spot.Kind == SeaSpots.Home), map),
            Fixtures = SeaAreas.All.ToDictionary(index => index, index => Fixtures(index, map)),
        };

        kit.Hud.Screens.Add(manager.fishShopUI);
        return new SceneObject(Scenes.Stage(4))
        {
            kit,
            druid,
            new SceneObject("Map") { map, manager.HomeObject, manager.Fixtures.Values },
            new SceneObject("Weather") { manager.snowScreenUI },
            new Canvas("Messages", UiOrder.Callouts) { manager.fieldText },
            manager,
        };
    }

    /// <summary>
    /// The groups start hidden because the manager shows an area's group on entering and hides it
    /// on leaving.
    /// </summary>
    private static SceneObject Fixtures(int index, MapObject map) => new SceneObject($"Fixtures{index}")
    {
        SeaAreas.DataOf(index).Spots.Where(SeaSpots.IsFixture).Select(spot => MapSpots.Create(spot, map)),
    }.Inactive();
}
