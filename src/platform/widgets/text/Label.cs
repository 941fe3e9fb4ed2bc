using System.Globalization;

namespace Thornkeep.Platform;

/// <summary>A text that wraps to its width and shrinks when that is not enough. It understands colour and size tags.</summary>
public class Label : Widget
{
    private readonly TextLayout layout = new();
    private string text = "";
    private string? key, language;
    private object?[] arguments = [];
    private Vector2? fittedTo;

    /// <param name="key">A text key, shown in the player's language.</param>
    public Label(string key = "", TextStyle? style = null)
    {
        (Style, Anchor) = (style ?? TextStyle.Body, Anchor.FillWidth);
        Key = key;
    }

    /// <summary>The text as shown, tags included. Setting it shows that very text, and forgets the key.</summary>
    public string Text
    {
        get
        {
            FollowLanguage();
            return text;
        }
        set
        {
            (key, LacksTranslation) = (null, false);
            Show(value);
        }
    }

    public string? Key
    {
        get => key;
        set => SetKey(value);
    }

    /// <summary>Setting the style also resets the size, colour, outline and wrapping.</summary>
    public TextStyle Style
    {
        get;
        set => (field, FontSize, Color, Outlined, Wraps) = (value, value.Size, value.Color, value.Outlined, value.Wraps);
    }

    public Color Color { get; set; }

    public bool Outlined { get; set; }

    public float FontSize { get; set => SetText(ref field, value); }

    /// <summary>A label that does not wrap shrinks on one line, and breaks it only as a last resort.</summary>
    public bool Wraps { get; set => SetText(ref field, value); }

    /// <summary>Turn this off for what players have typed.</summary>
    public bool HasMarkup { get; set => SetText(ref field, value); } = true;

    public Align TextAlign { get; set; } = Align.Center;

    /// <summary>The text without its tags.</summary>
    public string PlainText => HasMarkup ? Markup.Strip(Text) : Text;

    /// <summary>Whether the text spills out of the label even at its smallest size.</summary>
    public bool Overflows => FitToSize().Overflows;

    /// <summary>The upright rectangle that the text itself covers on the screen, after shrinking.</summary>
    public Rect TextRect
    {
        get
        {
            var fitted = FitToSize();
            var (area, size) = (Padding.Shrink(Area), fitted.Extent * fitted.Scale);
            var corner = new Vector2(area.X + (area.Width - size.X) * TextAlign.Share(), area.Y + (area.Height - size.Y) / 2);
            return BoundsOf(new Rect(corner.X, corner.Y, size.X, size.Y), WorldMatrix);
        }
    }

    /// <summary>The size that the text is drawn at, after shrinking.</summary>
    public float FittedFontSize => FontSize * FitToSize().Scale;

    /// <summary>The characters of the text that no font has.</summary>
    public string MissingGlyphs => string.Concat(PlainText.EnumerateRunes().Where(letter => Fonts.GlyphOf(letter).IsMissing).Distinct());

    /// <summary>Whether the key has words in it but no row in the table, so that it shows as it is.</summary>
    public bool LacksTranslation { get; private set; }

    private static ITranslator? Translator => App.Current.Services.Find<ITranslator>();

    /// <summary>A label for a number, a name or a text that is translated already.</summary>
    public static Label Literal(string text, TextStyle? style = null) => new(style: style) { Text = text };

    /// <summary>Shows a key's text with its placeholders filled.</summary>
    public void SetKey(string? key, params object?[] arguments)
    {
        if (string.IsNullOrEmpty(key))
        {
            Text = "";
            return;
        }

        (this.key, this.arguments) = (key, arguments);
        Translate(key);
    }

    protected override void Animate(float seconds) => FollowLanguage();

    protected override Vector2 MeasureContent(float maxWidth)
    {
        fittedTo = null;
        layout.Set(text, FontSize, HasMarkup);
        return layout.Measure(maxWidth, Wraps);
    }

    protected override void Draw(in Brush brush)
    {
        base.Draw(brush);
        var (area, align) = (Padding.Shrink(Area), new Vector2(TextAlign.Share(), Align.Center.Share()));
        if (Outlined)
        {
            Fitted().Draw(brush, area, align, Theme.Ink.WithAlpha(Color.A), outline: true);
        }

        Fitted().Draw(brush, area, align, Color, outline: false);
    }

    private TextLayout FitToSize()
    {
        FollowLanguage();
        EnsureLayout();
        return Fitted();
    }

    private TextLayout Fitted()
    {
        var room = Vector2.Max(Vector2.Zero, new Vector2(Area.Width, Area.Height) - Padding.Total);
        if (fittedTo != room)
        {
            fittedTo = room;
            layout.Set(text, FontSize, HasMarkup);
            layout.Fit(room, Wraps);
        }

        return layout;
    }

    private void FollowLanguage()
    {
        if (key is not null && language != Translator?.Language)
        {
            Translate(key);
        }
    }

    private void Translate(string key)
    {
        var translator = Translator;
        var found = translator?.Find(key);
        (language, LacksTranslation) = (translator?.Language, translator is not null && found is null && key.Any(char.IsLetter));
        Show(arguments.Length == 0 ? found ?? key : string.Format(CultureInfo.InvariantCulture, found ?? key, arguments));
    }

    private void Show(string? value) => SetText(ref text, value ?? "");

    private void SetText<T>(ref T target, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(target, value))
        {
            fittedTo = null;
        }

        SetLayout(ref target, value);
    }
}
