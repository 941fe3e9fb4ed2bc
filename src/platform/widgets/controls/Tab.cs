namespace Thornkeep.Platform;

/// <summary>One of a row of tabs, which share the row's width. A click selects it before its handlers run.</summary>
public class Tab : Button
{
    public Tab(string? icon, Action? onClick = null) : base(null, onClick)
    {
        (Frame, Grow, Padding, MinSize) = (Frames.Tab, 1, new Insets(14, 12, 14, 14), new Vector2(110, 104));
        if (icon is not null)
        {
            (Icon, IconImage.Size) = (icon, new Vector2(76));
        }
    }

    /// <summary>Selecting a tab clears those beside it. No handler runs.</summary>
    public bool Selected
    {
        get;
        set
        {
            if (value && Home is { } row)
            {
                foreach (var sibling in row.Children)
                {
                    (sibling as Tab)?.Selected = false;
                }
            }

            (field, Frame) = (value, value ? Frames.SelectedTab : Frames.Tab);
        }
    }

    /// <param name="caption">A text key.</param>
    public static Tab WithText(string caption, Action? onClick = null, string? icon = null)
    {
        var tab = new Tab(icon, onClick) { Name = caption };
        (tab.Caption.Key, tab.Caption.FontSize) = (caption, 36);
        return tab;
    }

    public override void Click()
    {
        Selected = true;
        base.Click();
    }
}
