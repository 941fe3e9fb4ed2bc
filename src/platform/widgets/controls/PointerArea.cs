namespace Thornkeep.Platform;

/// <summary>Reports what the pointer does on it, in screen points: for sticks and maps. A press is followed until it ends.</summary>
public class PointerArea : Widget
{
    public PointerArea() => BlocksPointer = true;

    public event Action<Vector2>? Pressed, Dragged, Released;

    public bool IsHeld { get; private set; }

    protected internal override void OnPointerDown(Vector2 point)
    {
        IsHeld = IsUsable;
        if (IsHeld)
        {
            Pressed?.Invoke(point);
        }
    }

    protected internal override void OnPointerDrag(Vector2 point, Vector2 movement)
    {
        if (IsHeld)
        {
            Dragged?.Invoke(point);
        }
    }

    protected internal override void OnPointerUp(Vector2 point)
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        Released?.Invoke(point);
    }
}
