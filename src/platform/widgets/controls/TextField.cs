/*
 * Keeps the typed text in one label and shows the other, the placeholder, only while that text is
 * empty and the field lacks focus. Type edits the text rune by rune and restarts the blink timer,
 * which Animate advances and Draw reads for the caret. Focus itself is held by the user interface.
 */
namespace Thornkeep.Platform;

/// <summary>One line that the player types into, after a click on it.</summary>
public class TextField : Widget
{
    private readonly Label content, placeholder;
    private float blink;

    /// <param name="placeholder">The key of the text shown while the field is empty.</param>
    public TextField(string placeholder = "")
    {
        (Frame, Height, Anchor, Padding, BlocksPointer) = (Frames.Field, 104, Anchor.FillWidth, new Insets(28, 10), true);
        MinSize = new Vector2(400, 0);
        Add(this.placeholder = new Label(placeholder) { Color = Theme.FadedInk, Alpha = 0.7f, Wraps = false, Anchor = Anchor.Center });
        Add(content = new Label(style: TextStyle.Heading) { HasMarkup = false, Wraps = false, Anchor = Anchor.Center });
    }

    public string Text
    {
        get => content.Text;
        set => content.Text = value;
    }

    /// <summary>
    /// Counted in UTF-16 units and checked only while typing, so text set from code may be longer;
    /// at 23 of 24, a two-unit rune is skipped.
    /// </summary>
    public int MaxLength { get; set; } = 24;

    public bool HasFocus => UserInterface.Current.Focused == this;

    /// <summary>Takes typed characters, among them backspace.</summary>
    internal void Type(string typed)
    {
        if (typed.Length == 0)
        {
            return;
        }

        foreach (var letter in typed.EnumerateRunes())
        {
            if (letter.Value == '\b' && Text.Length > 0)
            {
                // A rune above U+FFFF fills two chars, and removing just one would leave a broken
                // half.
                Text = Text[..^(char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
            }
            else if (!System.Text.Rune.IsControl(letter) && Text.Length + letter.Utf16SequenceLength <= MaxLength)
            {
                Text += letter;
            }
        }

        blink = 0;
    }

    protected override void Animate(float seconds)
    {
        blink = (blink + seconds) % 1;
        placeholder.SetActive(Text.Length == 0 && !HasFocus);
    }

    protected override void Draw(in Brush brush)
    {
        base.Draw(brush);
        // The caret is lit for the first 0.6 of each second.
        if (HasFocus && blink < 0.6f)
        {
            brush.Fill(new Rect(content.Berth.X + content.Berth.Width + 3, Area.Y + Area.Height / 2 - 26, 4, 52), Theme.Ink);
        }
    }
}
