using System.Globalization;

namespace Thornkeep.Platform;

/// <summary>A number beside the picture of what it counts: a price, a reward, a stat.</summary>
public class Amount : Row
{
    private long? shown;

    public Amount(string? icon, long value = 0, TextStyle? style = null) : base(8)
    {
        style ??= TextStyle.Number;
        Anchor = Anchor.Center;
        Add(Image = new Image(icon, style.Size * 1.45f));
        Add(Label = new Label(style: style));
        (Icon, Value) = (icon, value);
    }

    public Image Image { get; }

    public Label Label { get; }

    public string? Icon
    {
        get => Image.Picture;
        set
        {
            Image.Picture = value;
            Image.SetActive(value is not null);
        }
    }

    /// <summary>Shown with thousands separators; set <see cref="Text"/> for any other form.</summary>
    public long Value
    {
        get => shown ?? 0;
        set
        {
            if (shown != value)
            {
                (shown, Label.Text) = (value, value.ToString("N0", CultureInfo.InvariantCulture));
            }
        }
    }

    public string Text
    {
        get => Label.Text;
        set => (shown, Label.Text) = (null, value);
    }

    /// <summary>Turns the number red: the player has too little.</summary>
    public bool IsShort
    {
        get;
        set => (field, Label.Color) = (value, value ? Theme.Short : Label.Style.Color);
    }
}
