namespace Thornkeep.Platform;

/// <summary>The screen in UI units: the origin is at the bottom left and y runs up, whatever the window's size.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => Size / 2;
}

/// <summary>What the player does in this frame.</summary>
public static class Input
{
    /// <summary>Where the host reports what its devices do.</summary>
    public static InputQueue Feed => App.Current.InputQueue;

    /// <summary>In <see cref="Screen"/> units.</summary>
    public static Vector2 PointerPosition => Feed.Current.Pointer;

    public static bool PointerHeld => Feed.Current.Held;

    public static bool PointerPressed => Feed.Current.Held && !Feed.Previous.Held;

    public static bool PointerReleased => !Feed.Current.Held && Feed.Previous.Held;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => Feed.Current.Wheel;

    /// <summary>The direction that the steering keys hold, at most 1 long.</summary>
    public static Vector2 Stick => Feed.Current.Stick;

    public static bool BackPressed => Feed.Current.Back;

    /// <summary>The characters typed in this frame; backspace is '\b' and enter is '\r'.</summary>
    public static string TypedText => Feed.Current.Typed ?? "";
}

/// <summary>Hands the host's events to frames, so that even a click shorter than a frame is seen as a press and then a release.</summary>
public sealed class InputQueue
{
    private readonly Queue<(Vector2 Pointer, bool Held)> buttonChanges = new();
    private InputFrame next;

    internal InputFrame Current { get; private set; }

    internal InputFrame Previous { get; private set; }

    public void MovePointer(Vector2 position) => next.Pointer = position;

    public void SetPointerHeld(bool held)
    {
        if (held != next.Held)
        {
            next.Held = held;
            buttonChanges.Enqueue((next.Pointer, held));
        }
    }

    public void TurnWheel(float notches) => next.Wheel += notches;

    public void SetStick(Vector2 direction) => next.Stick = direction.LimitedTo(1);

    public void PressBack() => next.Back = true;

    public void Type(char character) => next.Typed += character;

    internal void Advance()
    {
        Previous = Current;
        Current = buttonChanges.TryDequeue(out var change) ? next with { Pointer = change.Pointer, Held = change.Held } : next;
        next = next with { Wheel = 0, Back = false, Typed = null };
    }
}

internal record struct InputFrame(Vector2 Pointer, bool Held, float Wheel, Vector2 Stick, bool Back, string? Typed);
