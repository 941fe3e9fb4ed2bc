namespace Thornkeep.Game;

/// <summary>Everything that talks to the world outside the game. The first scene makes it, and it lasts for the run.</summary>
public static class OnlineServices
{
    public static SceneObject Create() => new(nameof(OnlineServices))
    {
        new SceneObject(nameof(GameSever)) { AnnouncingServer(), new MyFaceBook(), new GAManager() },
        new SceneObject(nameof(TongJi)) { new TongJi() },
        new SceneObject(nameof(SDKControl)) { new SDKControl() },
        new SceneObject(nameof(SocialPlatformManager)) { new SocialPlatformManager() },
        new SceneObject(nameof(HostDialogs)) { new HostDialogs { SortOrder = UiOrder.Host } },
        new SceneObject(nameof(PromotionStarter)) { new PromotionStarter() },
        Quillan.PromotionLayer.Create(),
    };

    private static GameSever AnnouncingServer()
    {
        var announcements = new GongGaoPanel();
        Scene.KeepAcrossLoads(Scene.Add(new Canvas("Announcements", UiOrder.Popups) { announcements }));
        return new GameSever { GongGaoPanel = announcements };
    }
}
