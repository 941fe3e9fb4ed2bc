namespace Thornkeep.Game;

/// <summary>A line that tells what a value is, and what the next level makes of it.</summary>
public sealed class StatChange : Row
{
    private readonly Image arrow = new(Icons.ArrowRight, 44);
    private readonly Label before = new(style: TextStyle.Number) { Name = "Before" };
    private readonly Label after = new(style: TextStyle.Number) { Name = "After", Color = Color.Hex(0xa8f08c) };

    /// <param name="caption">A text key.</param>
    public StatChange(string icon, string caption = "") : base(12)
    {
        Add(Icon = new Image(icon, 56));
        Add(Caption = new Label(caption) { TextAlign = Align.Start, Wraps = false }.Growing());
        AddRange([before, arrow, after]);
    }

    public Image Icon { get; }

    public Label Caption { get; }

    /// <param name="next">Null at the top level.</param>
    public void Set(string current, string? next)
    {
        (before.Text, after.Text) = (current, next ?? "");
        arrow.SetActive(next is not null);
        after.SetActive(next is not null);
    }
}
