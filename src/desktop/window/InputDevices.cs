using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>Feeds the mouse and the keyboard to the app.</summary>
internal sealed class InputDevices
{
    private const float WheelNotch = 120;

    private readonly InputQueue feed;
    private int wheel;
    private bool isBackHeld;

    public InputDevices(Xna.GameWindow window, InputQueue feed)
    {
        this.feed = feed;
        window.KeyUp += (_, key) => isBackHeld &= key.Key != Keys.Escape;
        window.KeyDown += (_, key) => OnKeyDown(key.Key);
        window.TextInput += (_, text) => OnTyped(text.Character);
    }

    /// <summary>Takes the mouse from events: polling would miss a click that is over within a frame, as a touchpad's is.</summary>
    public void OnEvent(in Sdl.Event message, Letterbox letterbox)
    {
        var isClick = message is { Type: Sdl.MouseButtonDown or Sdl.MouseButtonUp, Button: Sdl.LeftButton };
        if (isClick || message.Type == Sdl.MouseMotion)
        {
            feed.MovePointer(letterbox.ToScreen(message.X, message.Y));
        }

        if (isClick)
        {
            feed.SetPointerHeld(message.Type == Sdl.MouseButtonDown);
        }
    }

    /// <summary>A window that goes away never hears the button come up. Off the screen, the release clicks nothing.</summary>
    public void LetGo()
    {
        feed.MovePointer(-Screen.Size);
        feed.SetPointerHeld(false);
    }

    public void Poll()
    {
        var turned = Mouse.GetState().ScrollWheelValue;
        feed.TurnWheel((turned - wheel) / WheelNotch);
        wheel = turned;

        // Letters that go into a text field steer nothing.
        var keys = UserInterface.Current.Focused is null ? Keyboard.GetState() : default;
        feed.SetStick(new Vector2(Held(Keys.D, Keys.Right) - Held(Keys.A, Keys.Left), Held(Keys.W, Keys.Up) - Held(Keys.S, Keys.Down)));

        int Held(Keys letter, Keys arrow) => keys.IsKeyDown(letter) || keys.IsKeyDown(arrow) ? 1 : 0;
    }

    // A held key repeats, and would close every open screen in turn.
    private void OnKeyDown(Keys key)
    {
        if (key == Keys.Escape && !isBackHeld)
        {
            isBackHeld = true;
            feed.PressBack();
        }
    }

    private void OnTyped(char character)
    {
        if (!char.IsControl(character) || character is '\b' or '\r')
        {
            feed.Type(character);
        }
    }
}
