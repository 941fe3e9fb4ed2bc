namespace Thornkeep.Platform;

/// <summary>What scroll views and looping lists share: an offset that follows a drag, coasts on, and glides to a goal.</summary>
public abstract class Scroller : Widget
{
    private const float Friction = 3.2f, RestingSpeed = 12, WheelStep = 170;

    private float dragged, goalSpeed;
    private float? goal;

    private protected Scroller(bool horizontal) => (IsHorizontal, Clips, BlocksPointer) = (horizontal, true, true);

    /// <summary>Raised whenever the content moves.</summary>
    public event Action? Scrolled;

    public bool IsHorizontal { get; }

    public bool IsHeld { get; private set; }

    /// <summary>The content's speed on the screen, in units a second.</summary>
    public Vector2 Velocity => Direction * Speed;

    public abstract bool CanScroll { get; }

    /// <summary>How far the content has moved from its start: to the left, or up.</summary>
    public float Offset { get; private set; }

    private protected Vector2 Direction => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;

    private float Speed { get; set; }

    public void StopMovement() => (Speed, goal) = (0, null);

    internal virtual void Grab(Vector2 point)
    {
        StopMovement();
        (IsHeld, dragged) = (true, 0);
    }

    internal virtual void DragBy(Vector2 movement)
    {
        var distance = Vector2.Dot(movement, Direction);
        (dragged, goal) = (dragged + distance, null);
        MoveTo(Offset + distance);
    }

    internal void LetGo() => IsHeld = false;

    internal virtual void Wheel(float notches) => GlideTo(Limit((goal ?? Offset) - notches * WheelStep), 0);

    /// <summary>Moves to an offset at a steady speed or, with a speed of zero, quickly and easing out.</summary>
    private protected void GlideTo(float offset, float speed) => (goal, goalSpeed, Speed) = (offset, speed, 0);

    private protected void MoveTo(float offset)
    {
        var change = Limit(offset) - Offset;
        if (change == 0)
        {
            return;
        }

        Offset += change;
        OnMoved(change);
        Scrolled?.Invoke();
    }

    /// <summary>Brings the offset back within its limits during a layout, which places the content anyway.</summary>
    private protected void Settle() => Offset = Limit(Offset);

    private protected virtual float Limit(float offset) => offset;

    private protected abstract void OnMoved(float change);

    protected override void Animate(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (goal is { } end)
        {
            var left = end - Offset;
            var step = seconds * (goalSpeed > 0 ? goalSpeed : MathF.Abs(left) * 14 + 60);
            MoveTo(MathF.Abs(left) <= step ? end : Offset + MathF.CopySign(step, left));
            goal = MathF.Abs(left) <= step || Limit(end) != end ? null : goal;
        }
        else if (IsHeld || dragged != 0)
        {
            (Speed, dragged) = (float.Lerp(Speed, dragged / seconds, 0.4f), 0);
        }
        else if (Speed != 0)
        {
            var next = Offset + Speed * seconds;
            Speed = Limit(next) != next || MathF.Abs(Speed) < RestingSpeed ? 0 : Speed * MathF.Exp(-Friction * seconds);
            MoveTo(next);
        }
    }
}
