namespace Thornkeep.Platform;

/// <summary>The root of a tree of widgets, as large as the screen. Inside another canvas it is an ordinary container.</summary>
public class Canvas : Widget
{
    /// <summary>The screen, in the units of all layout.</summary>
    public static readonly Rect Bounds = new(0, 0, Screen.Width, Screen.Height);

    private readonly Surface surface;

    public Canvas(int order = 0) => Add(surface = new Surface(this) { Order = order });

    public Canvas(string name, int order = 0) : this(order) => Name = name;

    /// <summary>Canvases of a higher order are drawn, and hit, above those of a lower; among equals the last shown is on top.</summary>
    public int Order
    {
        get => surface.Order;
        set => surface.Order = value;
    }

    private sealed class Surface(Canvas canvas) : Overlay
    {
        public override void Draw(Painter painter)
        {
            if (canvas.ParentWidget is not null)
            {
                return;
            }

            canvas.EnsureLayout();
            canvas.DrawTree(new Brush(painter, Matrix3x2.Identity, Paint.Plain));
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            UserInterface.Current.Register(canvas);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            UserInterface.Current.Unregister(canvas);
        }
    }
}
