/*
 * Checks the lookup of translated texts and the shipped translations themselves. Some tests feed
 * LocalizingDataManager a small table of their own; others use the shared instance, labels in a
 * scene or XML/Localizing.xml. The language comes from Profile.CurrentLanguage, which has to be
 * set before a text is read.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Thornkeep.Tests;

public sealed class LocalizingTests : ProfileTest
{
    /// <summary>
    /// In this raw string `\n` is a backslash and an n, which GetText must turn into a line break.
    /// The second Hello row must lose to the first, so German, given only there, falls back to the
    /// key; the row without a key must not upset the loading.
    /// </summary>
    private const string Xml = """
        <Localizing>
          <Data><UniqueID>Hello</UniqueID><CN></CN><FR>Salut\ntoi</FR></Data>
          <Data><UniqueID>Hello</UniqueID><DE>Hallo</DE></Data>
          <Data><FR>No key</FR></Data>
        </Localizing>
        """;

    [Theory]
    [InlineData(eLanguageType.FR, "Hello", "Salut\ntoi")]
    [InlineData(eLanguageType.CN, "Hello", "")]
    [InlineData(eLanguageType.DE, "Hello", "Hello")]
    [InlineData((eLanguageType)8, "Hello", "Hello")]
    [InlineData(eLanguageType.FR, @"Un\nknown {0}", @"Un\nknown {0}")]
    [InlineData(eLanguageType.FR, "", "")]
    public void A_key_gives_its_text_or_itself(eLanguageType language, string key, string text)
    {
        Profile.CurrentLanguage = language;
        Assert.Equal(text, new LocalizingDataManager(new TextTable(Xml)).GetText(key));
    }

    [Fact]
    public void An_untranslated_key_is_still_filled_in() =>
        Assert.Equal("Kill [V] Fox!", new LocalizingDataManager(new TextTable(Xml)).GetText("Kill [V] {0}!", "Fox"));

    [Fact]
    public void Labels_follow_the_language_piece_by_piece()
    {
        var texts = LocalizingDataManager.Instance;
        var (plain, pieces) = (new Label("Wolf"), Label.Literal("Mouse|!"));
        pieces.Add(new LocalizingText());
        Scene.Add(new Canvas { plain, pieces });
        Host.Step();
        // The bar splits the text into pieces that are looked up one by one; "!" has no
        // translation and stays.
        Assert.Equal(("狼", "老鼠!"), (plain.Text, pieces.Text));

        texts.SetLanguage(Profile.CurrentLanguage = eLanguageType.FR);
        Host.Step();
        Assert.Equal(("Loup", "Souris!"), (plain.Text, pieces.Text));
        // Only the keys passed are replaced, and the empty one among them must change nothing.
        Assert.Equal("2 Loup / Ours", texts.ReplaceText("2 Wolf / Bear", "Wolf", "", "Bear"));
    }

    [Fact]
    public void Every_row_is_written_once_in_eight_languages_with_the_same_placeholders_and_tags()
    {
        var rows = XDocument.Parse(Assets.ReadText("XML/Localizing.xml")).Descendants("Data").ToList();
        Assert.DoesNotContain(rows.CountBy(row => (string?)row.Element("UniqueID") ?? ""), key => key.Value > 1 || key.Key == "");
        Assert.All(rows, row =>
        {
            var texts = Enum.GetNames<eLanguageType>().ToDictionary(language => language, language => (string?)row.Element(language) ?? "");
            Assert.DoesNotContain(texts.Values, string.IsNullOrWhiteSpace);
            Assert.Single(texts.Values.Select(Marks).Distinct());
            // Lo holds letters without case, such as Chinese characters and Hangul, so a text left
            // untranslated shows up in these four languages.
            Assert.DoesNotMatch(@"\p{Lo}", texts["English"] + texts["FR"] + texts["DE"] + texts["RU"]);
            Assert.Equal("", Label.Literal(string.Concat(texts.Values)).MissingGlyphs);
        });

        // Reduces a text to its distinct placeholders and tags in sorted order, so languages may
        // reorder or repeat them: "{0} hits {0}" and "hits {0}" both give "{0}".
        static string Marks(string text) =>
            string.Concat(Regex.Matches(text, @"\{\d[^}]*\}|\[V\]|</?[a-z]+[^>]*>").Select(mark => mark.Value).Distinct().Order());
    }

    [Fact]
    public void Everything_in_the_tables_can_be_read_in_Russian()
    {
        Profile.CurrentLanguage = eLanguageType.RU;
        var (gear, artifacts, items) = (EquipmentDataTable.Instance, ArtifactDataTable.Instance, ItemDataTable.Instance);
        // The [V] mark is cut from quest names, as its Latin letter would fail the check below.
        // Items hold keys, so they go through GetText first.
        string[] texts =
        [
            .. UnitDataTable.Instance.GetDataArray(0)!.Select(unit => unit.Name),
            .. gear.GetIDs().Select(gear.GetData).SelectMany(piece => new[] { piece!.Name, piece.Description }),
            .. artifacts.GetIDs().Select(artifacts.GetData).SelectMany(each => new[] { each!.ArtifactName, each.ArtifactDescription }),
            .. items.GetIDs().Select(items.GetData).SelectMany(item => new[] { item!.ItemName, item.Description })
                .Select(key => LocalizingDataManager.Instance.GetText(key)),
            .. QuestDataTable.Instance.GetIDs().Select(id => QuestDataTable.Instance.GetData(id)!.QuestName.Replace("[V]", "")),
            .. Enum.GetValues<StorageProblem>().Select(problem => LocalizingDataManager.Instance.GetText(StorageNotice.TextOf(problem))),
        ];
        Assert.All(texts, text => Assert.DoesNotMatch(@"[A-Za-z\p{IsHangulSyllables}]", text));
    }
}
