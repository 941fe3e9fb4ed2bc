using Quillan.View;

namespace Quillan;

/// <summary>What the framework asks of the device.</summary>
public static class Util
{
    internal static IDevice Device => App.Current.Services.Get<IDevice>();

    /// <summary>The code for an unknown region: the framework does not look where the player is.</summary>
    public static string getRegion() => "ZZ";

    public static string getPlatform() => "android";

    public static ScreenOrientation getScreenOrientation() =>
        Device.IsLandscape ? ScreenOrientation.HORIZONTAL : ScreenOrientation.VERTICAL;

    /// <summary>Opens a store page. The address comes from the backend, so anything but a web page is refused.</summary>
    public static void goMarket(string url)
    {
        if (Web.IsWebAddress(url)) Device.OpenUrl(url);
        else Logger.error($"The store address is not an http or https one : {url}");
    }
}
