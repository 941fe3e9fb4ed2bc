/*
 * Checks how labels translate keys, strip markup, wrap, shrink and report faults, on the headless
 * host that WidgetTest provides. The constructor registers Phrasebook as the translator before a
 * test shows anything. It knows a single key, "Level {0}", so any other key stands for a missing
 * row.
 */
namespace Thornkeep.Tests;

public class LabelTests : WidgetTest
{
    private readonly Phrasebook phrasebook = new();

    public LabelTests() => Host.App.Services.Add<ITranslator>(phrasebook);

    [Fact]
    public void KeysFollowTheLanguageEvenWhileHiddenAndLiteralTextsDoNot()
    {
        // Both labels hold the same words, but assigning Text makes the second literal, so the
        // translator must leave it alone.
        Label keyed = new(), literal = new("Level {0}") { Text = "Level {0}" };
        keyed.SetKey("Level {0}", 1.5f);
        Show(keyed.Hidden(), literal);

        // The language changes while the keyed label is hidden, so it has to catch up when shown.
        // The number keeps its point in German: 1.5, not 1,5.
        phrasebook.Language = "de";
        keyed.SetActive(true);
        Assert.Equal(["Stufe 1.5", "Level {0}"], Host.VisibleTexts());
    }

    /// <summary>
    /// In the second case nothing counts as a tag: "wolf" is no known one and "#12" is too short
    /// for a colour. Unpaired tags, as in the third, are still removed.
    /// </summary>
    [Theory]
    [InlineData("a <color=#ff0000>b <size=60>c</size></color> <color=red>d</color>", "a b c d")]
    [InlineData("1 < 2 > 0 <wolf> <color=#12>x", "1 < 2 > 0 <wolf> <color=#12>x")]
    [InlineData("stray</color> <size=20>open", "stray open")]
    public void OnlyWellFormedTagsAreTakenOutOfTheText(string text, string shown) => Assert.Equal(shown, Label.Literal(text).PlainText);

    [Theory]
    [InlineData("One two", 1, false)]
    [InlineData("Tame wolves in the forest", 2, false)]
    [InlineData("是否消耗五十钻石来恢复生命值", 2, false)]
    [InlineData("Schadensverringerung", 1, true)]
    public void TextBreaksBetweenWordsOrIdeographsAndALongWordShrinks(string text, int lines, bool shrinks)
    {
        // The height of the one-line "x" is the unit: a label twice as high has two lines. A
        // single long word has no place to break, so its font shrinks instead.
        Label label = Label.Literal(text).Sized(340), line = Label.Literal("x");
        Show(label, line);
        Assert.Equal(lines, label.Size.Y / line.Size.Y, 0.01f);
        Assert.Equal((shrinks, false), (label.FittedFontSize < label.FontSize, label.Overflows));
    }

    [Fact]
    public void ARowOfLongCaptionsIsSqueezedIntoItsWindow()
    {
        Button left = new("Ohne Werbung fortfahren"), right = new("Belohnung verdoppeln");
        var window = new Window { new Row { left, right } };
        Show(window);
        Assert.True(left.ScreenRect.Left > window.ScreenRect.Left && right.ScreenRect.Right < window.ScreenRect.Right);
        Assert.False(left.Caption.Overflows || right.Caption.Overflows);
    }

    [Fact]
    public void FaultsNameOverflowSpillsMissingGlyphsAndMissingRows()
    {
        // Assert.Collection wants exactly four faults in this order, so the first three labels
        // must give none, even "--:--", which has no row in the phrasebook.
        Show(
            Label.Literal("English 한국어 简体 繁體 日本語かな Français Größe Русский"),
            new Label("Level {0}"),
            new Label("--:--"),
            Label.Literal("far too much for so small a box").Sized(100, 30),
            Label.Literal("\U0010FFFD"),
            new Label("No such row"),
            new Widget { Frame = Frames.Slot }.Sized(120, 120).Holding(Label.Literal("x375000").Floated(Anchor.FillBottom, 0, -30)));

        Assert.Collection(
            Host.TextFaults(),
            fault => Assert.EndsWith("overflows", fault),
            fault => Assert.Contains("no glyphs", fault),
            fault => Assert.Contains("\"No such row\"", fault),
            fault => Assert.Matches("^\"x375000\" at .* spills out of its frame", fault));
    }

    private sealed class Phrasebook : ITranslator
    {
        public string Language { get; set; } = "en";

        public string? Find(string key) => key != "Level {0}" ? null : Language == "de" ? "Stufe {0}" : key;
    }
}
