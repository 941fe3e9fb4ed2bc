namespace Thornkeep.Game;

/// <summary>Lays out what stays while the dark realm's rooms come and go.</summary>
public static class Stage5Scene
{
    private static readonly Vector2 WayHome = new(-1.5f, -3);

    public static SceneObject Build()
    {
        var druid = DruidTemplate.Create();
        var kit = SceneKit.Stage(druid, Theme.Ink);
        var manager = new Stage5GameManager { HomeObject = MapSpots.HomeSign().At(WayHome).Inactive() };
        kit.Hud.Corner.Add(manager.minimapUI);
        kit.Hud.Screens.Add(manager.minimapUI.mapUI);
        return new SceneObject(Scenes.Stage(5))
        {
            kit,
            druid,
            manager.HomeObject,
            new Canvas("Message", UiOrder.Callouts) { manager.fieldText },
            // At the foot, because the last boss's face fills the top of the screen.
            new Canvas("BossHP", UiOrder.Callouts) { manager.bossHP.Sized(720, 96).Anchored(Anchor.Bottom, 0, 190) },
            new SceneObject("Snow") { manager.snowScreenUI },
            new SceneObject("Manager") { manager },
        };
    }
}
