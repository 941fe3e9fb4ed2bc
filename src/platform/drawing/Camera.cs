namespace Thornkeep.Platform;

/// <summary>An orthographic view of the world, centred on its object. The one last enabled is the main one.</summary>
public sealed class Camera : Component
{
    public const float DefaultSize = 5;

    public static Camera? Main => Statics.Shared<Cameras>().Enabled is [.., var last] ? last : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = DefaultSize;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the world in view.</summary>
    public Rect View => Rect.FromCenter(Position, Screen.Size / Zoom);

    /// <summary>From the world to the screen.</summary>
    public Matrix3x2 Matrix =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(Zoom) * Matrix3x2.CreateTranslation(Screen.Center);

    /// <summary>Screen units to one world unit.</summary>
    public float Zoom => Screen.Height / (2 * Size);

    public Vector2 WorldToScreen(Vector2 point) => (point - Position) * Zoom + Screen.Center;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Screen.Center) / Zoom + Position;

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Screen.Size;

    public Vector2 ViewportToWorld(Vector2 point) => ScreenToWorld(point * Screen.Size);

    protected internal override void OnEnable() => Statics.Shared<Cameras>().Enabled.Add(this);

    protected internal override void OnDisable() => Statics.Shared<Cameras>().Enabled.Remove(this);

    protected internal override void LateUpdate()
    {
        if (this == Main)
        {
            RenderList.Current.NoteVisibility(View);
        }
    }

    private sealed class Cameras
    {
        public List<Camera> Enabled { get; } = [];
    }
}
