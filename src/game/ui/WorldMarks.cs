namespace Thornkeep.Game;

/// <summary>For widgets that hang over things in the world.</summary>
public static class WorldMarks
{
    /// <summary>Where a point of the world is on the screen.</summary>
    public static Vector2 OnScreen(this Vector2 worldPoint) => Camera.Main?.WorldToScreen(worldPoint) ?? Screen.Center;

    /// <summary>Where an upright area of the world is on the screen.</summary>
    public static Rect OnScreen(this Rect worldArea) => Rect.FromMinMax(worldArea.Min.OnScreen(), worldArea.Max.OnScreen());

    /// <summary>How many world units of height a length of the screen spans.</summary>
    public static float InWorld(float screenLength) => screenLength * 2 * (Camera.Main?.Size ?? Camera.DefaultSize) / Screen.Height;

    /// <summary>How far down from the top of the screen a widget reaches, with <paramref name="room"/> beneath it, in screen units.</summary>
    public static float ReachFromTop(this Widget widget, float room) => Screen.Height - widget.ScreenRect.Bottom + room;
}
