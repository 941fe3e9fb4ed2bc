namespace Quillan.Tween;

/// <summary>Grows or shrinks its widget.</summary>
public sealed class ScaleTween : QuillanTween
{
    private bool isPlaced;

    public Vector2 fromScale { get; init; } = Vector2.Zero;

    public Vector2 toScale { get; init; } = Vector2.One;

    public bool playOnStart { get; init; }

    /// <summary>Moves the widget to <see cref="startPosition"/> as it first plays.</summary>
    public bool repositionAtStart { get; init; }

    public Vector2 startPosition { get; init; }

    /// <summary>Starts afresh, even while running.</summary>
    public override void playTween()
    {
        Stop();
        play();
    }

    protected override void OnCreate()
    {
        if (playOnStart) play();
    }

    protected override void onTweenStart()
    {
        if (repositionAtStart && !isPlaced) Target.LocalPosition = startPosition;
        isPlaced = true;
    }

    protected override void Pose(float share) => Target.LocalScale = Vector2.Lerp(fromScale, toScale, share);
}

/// <summary>Fades or tints its widget, with all that it holds.</summary>
public sealed class ColorTween : QuillanTween
{
    public Color fromColor { get; init; } = Color.White.WithAlpha(0);

    public Color toColor { get; init; } = Color.White;

    /// <summary>Gives the end colour to the pictures below as their own.</summary>
    public bool cascadeColor { get; init; }

    public bool hideOnCompletion { get; init; }

    protected override void Pose(float share) => Target.Tint = Color.Lerp(fromColor, toColor, share);

    protected override void onTweenEnd()
    {
        if (cascadeColor)
        {
            foreach (var image in Owner.SelfAndDescendants().Skip(1).OfType<Image>()) image.Color = Target.Tint;
        }

        if (!hideOnCompletion) return;
        resetToBegining();
        Owner.SetActive(false);
    }
}

/// <summary>Changes the colour of its label.</summary>
public sealed class TextColorTween : QuillanTween
{
    public event Action? endTweenEvent;

    public required Color fromColor { get; init; }

    public required Color toColor { get; init; }

    protected override void Pose(float share) => ((Label)Owner).Color = Color.Lerp(fromColor, toColor, share);

    protected override void onTweenEnd() => endTweenEvent?.Invoke();
}

/// <summary>Slides its widget sideways from where it is.</summary>
public sealed class MoveXTween : QuillanTween
{
    private float? from;

    public required float targetLocalX { get; init; }

    protected override void onTweenStart() => from = null;

    protected override void Pose(float share) =>
        Target.LocalPosition = Target.LocalPosition with { X = float.Lerp(from ??= Target.LocalPosition.X, targetLocalX, share) };
}

/// <summary>Slides its widget up or down from where it first stood, and back there in reverse.</summary>
public sealed class MoveYTween : QuillanTween
{
    private float? from;

    public required float targetLocalY { get; init; }

    protected override void Pose(float share) =>
        Target.LocalPosition = Target.LocalPosition with { Y = float.Lerp(from ??= Target.LocalPosition.Y, targetLocalY, share) };
}

/// <summary>Fills its picture.</summary>
public sealed class ProgressTween : QuillanTween
{
    public event Action? endTweenEvent;

    protected override void OnCreate() => resetToBegining();

    protected override void Pose(float share) => ((Image)Owner).FillAmount = share;

    protected override void onTweenEnd() => endTweenEvent?.Invoke();
}

/// <summary>A spinner: its picture turns while it is on, and is not seen while it is off.</summary>
public sealed class RotateTween : Component
{
    private bool isTurning;

    /// <summary>Degrees a frame.</summary>
    public float rotationSpeed { get; init; } = -4;

    public void enableRotation(bool isOn)
    {
        isTurning = isOn;
        ((Image)Owner).Color = isOn ? Color.White : Color.Clear;
    }

    protected override void Update()
    {
        if (isTurning) Owner.Rotation += rotationSpeed;
    }
}
