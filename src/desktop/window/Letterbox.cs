using System.Numerics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>The largest area of the screen's shape that a window holds, in its middle.</summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    public Xna.Rectangle Area
    {
        get
        {
            var size = Vector2.Round(Screen.Size * MathF.Min(WindowWidth / Screen.Width, WindowHeight / Screen.Height));
            var (width, height) = (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
            return new Xna.Rectangle((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        }
    }

    /// <summary>From a pixel of the window to screen units.</summary>
    public Vector2 ToScreen(int x, int y)
    {
        var area = Area;
        return new Vector2((x + 0.5f - area.Left) / area.Width, (area.Bottom - y - 0.5f) / area.Height) * Screen.Size;
    }
}
