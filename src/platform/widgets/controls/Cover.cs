namespace Thornkeep.Platform;

/// <summary>Lies over the whole of its parent and swallows the clicks meant for what is beneath.</summary>
public class Cover : Box
{
    private Image? icon;

    /// <summary>A rounded grey cover, for a button or slot that cannot be used.</summary>
    public Cover(Action? onClick = null) : base(new Color(0.27f, 0.23f, 0.27f, 0.6f))
    {
        (Frame, Floating, BlocksPointer) = (Frames.Rounded, true, true);
        Clicked += onClick;
    }

    public event Action? Clicked;

    public bool IsBound => Clicked is not null;

    /// <summary>A picture in the middle, such as a lock.</summary>
    public string? Icon
    {
        get => icon?.Picture;
        set
        {
            if (icon is null)
            {
                Add(icon = new Image(value, 72));
            }

            icon.Picture = value;
        }
    }

    /// <summary>The dark backdrop of a pop-up.</summary>
    public static Cover Dim(Action? onClick = null) => new(onClick) { Name = "Backdrop", Frame = null, Color = Theme.Dim };

    /// <summary>A cover that cannot be seen.</summary>
    public static Cover Clear(Action? onClick = null) => new(onClick) { Name = "Blocker", Frame = null, Color = default };

    protected internal override void OnPointerClick()
    {
        if (IsUsable)
        {
            Clicked?.Invoke();
        }
    }
}
