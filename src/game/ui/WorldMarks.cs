namespace Thornkeep.Game;

/// <summary>For widgets that hang over things in the world.</summary>
public static class WorldMarks
{
    /// <summary>Where a point of the world is on the screen.</summary>
    public static Vector2 OnScreen(this Vector2 worldPoint) => Camera.Main?.WorldToScreen(worldPoint) ?? Screen.Center;

    /// <summary>Where an upright area of the world is on the screen.</summary>
    public static Rect OnScreen(this Rect worldArea) => Rect.FromMinMax(worldArea.Min.OnScreen(), worldArea.Max.OnScreen());
}
