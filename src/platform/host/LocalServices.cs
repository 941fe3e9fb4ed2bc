namespace Thornkeep.Platform;

/// <summary>Puts the stand-ins for everything outside the game into an app.</summary>
public static class LocalServices
{
    public static void AddLocalHost(this Services services, IWeb web, Endpoints endpoints, LocalDevice device)
    {
        services.Add(web);
        services.Add(endpoints);
        services.Add<IDevice>(device);
        services.Add<IHostPlatform>(new LocalHost(endpoints.GameServer, endpoints.HostKey));

        // The local server files backups under the device id, so the signed-in user goes by it too.
        services.Add<ISocialService>(new LocalSocialService(device.UniqueId));
    }
}
