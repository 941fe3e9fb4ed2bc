namespace Thornkeep.Game;

/// <summary>The stick that steers the druid. It appears wherever the field is pressed; the movement keys work it too.</summary>
public sealed class Joystick : View
{
    /// <summary>How far the knob travels from the base, in screen units.</summary>
    public const float Travel = 50;

    private static readonly Vector2[] KeyProbes = [new(0.5f, 0.5f), new(0.2f, 0.35f), new(0.8f, 0.65f)];

    private readonly PointerArea area;
    private readonly Widget joystickBackObject, joystickObject;
    private Vector2 startPos;
    private bool isClick, isKeyed;

    public Joystick()
    {
        Content = area = new PointerArea
        {
            (joystickBackObject = new Image("stick-base", 250).Anchored(Anchor.Center).Hidden()),
            (joystickObject = new Image("stick-knob", 124).Anchored(Anchor.Center).Hidden()),
        }.Named("Stick");
        area.Pressed += _ => OnActiveStick(true);
        area.Dragged += _ => OnStickMove();
        area.Released += _ => OnActiveStick(false);
    }

    /// <summary>The deflection, of length 0 to 1.</summary>
    public static Vector2 stickDir => Shared.Direction;

    private static State Shared => Statics.Shared<State>();

    /// <summary>Sets what runs on every physics step while the stick is held, and what runs when it is let go.</summary>
    public static void SetJoystickEvent(Action? dragEvent, Action? upEvent) => (Shared.DragEvent, Shared.UpEvent) = (dragEvent, upEvent);

    public void OnActiveStick(bool active)
    {
        isClick = active;
        isKeyed = false;
        joystickBackObject.SetActive(active);
        joystickObject.SetActive(active);
        if (active)
        {
            joystickBackObject.Position = startPos = Input.PointerPosition;
            OnStickMove();
        }
        else
        {
            Shared.Direction = Vector2.Zero;
            Shared.UpEvent?.Invoke();
        }
    }

    public void OnStickMove()
    {
        var offset = (Input.PointerPosition - startPos).LimitedTo(Travel);
        joystickObject.Position = startPos + offset;
        Shared.Direction = offset / Travel;
    }

    protected override void Update()
    {
        if (isClick)
            return;
        if (Input.Stick != Vector2.Zero && IsUncovered())
            (isKeyed, Shared.Direction) = (true, Input.Stick);
        else if (isKeyed)
            OnActiveStick(false);
    }

    protected override void FixedUpdate()
    {
        if (isClick || isKeyed)
            Shared.DragEvent?.Invoke();
    }

    protected override void OnDisable()
    {
        if (isClick || isKeyed)
            OnActiveStick(false);
    }

    /// <summary>The keys steer only while a finger could: not under a screen, a dialog or the tutorial's cover.</summary>
    private bool IsUncovered()
    {
        foreach (var probe in KeyProbes)
        {
            if (UserInterface.Current.WidgetAt(probe * Screen.Size) == area)
                return true;
        }
        return false;
    }

    private sealed class State
    {
        public Vector2 Direction { get; set; }

        public Action? DragEvent { get; set; }

        public Action? UpEvent { get; set; }
    }
}
