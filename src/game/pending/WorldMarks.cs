/*
 * Converts a world point to a screen point with the main camera, or gives the screen centre when
 * there is no camera.
 */
namespace Thornkeep.Game;

public static class WorldMarks
{
    public static Vector2 OnScreen(this Vector2 point) => Camera.Main?.WorldToScreen(point) ?? Screen.Center;
}
