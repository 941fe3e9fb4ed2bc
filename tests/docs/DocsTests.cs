using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Thornkeep.Tests;

/// <summary>
/// The guides show only code that exists: each C# example is an excerpt of the file it names; each JSON one is an excerpt of the
/// asset it names, or reads through the game's own reader for that asset; and an XML one is a row of the text table.
/// </summary>
public sealed partial class DocsTests
{
    private static readonly string Repository = Path.GetFullPath(Path.Combine(Assets.Root, ".."));

    public static TheoryData<string> Guides() =>
        [.. Directory.GetFiles(Path.Combine(Repository, "docs"), "*.md").Select(file => Path.GetFileName(file)).Order()];

    [Theory]
    [MemberData(nameof(Guides))]
    public void EveryExampleIsAnExcerptOfWhatItNamesOrReadsAsTheGameReadsIt(string guide)
    {
        var lines = File.ReadAllLines(Path.Combine(Repository, "docs", guide));
        string? source = null;
        string? asset = null;
        for (var at = 0; at < lines.Length; at++)
        {
            if (Fence().Match(lines[at]) is not { Success: true } fence)
            {
                source = SourceFile().Matches(lines[at]).LastOrDefault()?.Groups[1].Value ?? source;
                asset = AssetFile().Matches(lines[at]).LastOrDefault()?.Groups[1].Value ?? asset;
                continue;
            }

            var start = at + 1;
            while (++at < lines.Length && !lines[at].TrimStart().StartsWith("```", StringComparison.Ordinal))
            {
            }

            var block = lines[start..at];
            var where = $"{guide}, line {start}";
            if (fence.Groups[1].Value == "csharp")
            {
                Assert.True(source is not null, $"{where}: the example names no file that it comes from.");
                Assert.True(IsExcerpt(block, File.ReadAllLines(Path.Combine(Repository, source))), $"{where} is not in {source}.");
            }
            else if (fence.Groups[1].Value == "json")
            {
                Assert.True(asset is not null, $"{where}: the example names no asset that it comes from or is read as.");
                var excerpt = File.Exists(Assets.PathOf(asset)) ? [asset] : Assets.List(asset, "*.json");
                if (!excerpt.Any(file => IsExcerpt(block, File.ReadAllLines(Assets.PathOf(file)))))
                {
                    var error = Record.Exception(() => ReadAsNew(asset, string.Join('\n', block)));
                    Assert.True(error is null, $"{where} is not in {asset}, and does not read as a new one: {error?.Message}");
                }
            }
            else if (fence.Groups[1].Value == "xml")
            {
                var row = TextRowSchema(XElement.Parse(string.Join('\n', block)));
                Assert.True(row.SequenceEqual(TextRowSchema()), $"{where} is not a text row of {string.Join(", ", TextRowSchema())}: {string.Join(", ", row)}.");
            }
        }
    }

    /// <summary>An example of something that is not yet in the game, read as the game reads that asset, so that a misspelt field fails.</summary>
    private static void ReadAsNew(string asset, string text)
    {
        // An example may be a few entries of an object, or one element of a list.
        text = text.Trim().TrimEnd(',');
        if (asset == UnitCatalogue.File)
        {
            var row = JsonSerializer.Deserialize<UnitCatalogue.Row>(text, Assets.JsonOptions)!;
            Assert.Contains(row.Stats, UnitCatalogue.Shipped.StatSets.Keys);
            Assert.Contains(row.Build, Balance.Shipped.Builds.Keys);
        }
        else if (asset.StartsWith("sound/clips/", StringComparison.Ordinal))
        {
            // Recipes are the engine's own; this is the type its reader fills.
            var recipe = typeof(Assets).Assembly.GetType("Thornkeep.Platform.Synthesis.Recipe", throwOnError: true)!;
            var recipes = (System.Collections.IDictionary)JsonSerializer.Deserialize(
                "{" + text + "}", typeof(Dictionary<,>).MakeGenericType(typeof(string), recipe), Assets.JsonOptions)!;
            var named = Assets.List("sound/clips", "*.json").SelectMany(Assets.ReadJson<Dictionary<string, JsonElement>>).Select(entry => entry.Key);
            var known = named.Concat(recipes.Keys.Cast<string>()).Select(Assets.Normalize).ToHashSet();
            foreach (var like in recipes.Values.Cast<object>().Select(each => recipe.GetProperty("Like")!.GetValue(each)).OfType<string>())
            {
                Assert.Contains(Assets.Normalize(like), known);
            }
        }
        else
        {
            Assert.Fail($"Nothing new of {asset} is read here.");
        }
    }

    /// <summary>The elements of a text row that the table reads, in the order that the shipped file gives them, each with its text.</summary>
    private static string[] TextRowSchema(XElement? row = null) => row is null
        ? ["Data", "UniqueID", .. Enum.GetNames<eLanguageType>()]
        : [row.Name.LocalName, .. row.Elements().Select(element => element.Value.Length > 0 ? element.Name.LocalName : "(empty)")];

    private static bool IsExcerpt(string[] block, string[] file)
    {
        var (wanted, lines) = (block.Select(line => line.Trim()).ToArray(), file.Select(line => line.Trim()).ToArray());
        return wanted.Length > 0 && Enumerable.Range(0, lines.Length - wanted.Length + 1).Any(start => lines.AsSpan(start, wanted.Length).SequenceEqual(wanted));
    }

    [GeneratedRegex(@"^\s*```(\w+)")]
    private static partial Regex Fence();

    [GeneratedRegex(@"`((?:src|tools|tests)/[^`]+\.cs)`")]
    private static partial Regex SourceFile();

    [GeneratedRegex(@"`((?:tables|sound|art|maps|XML)/[^`<>]*)`")]
    private static partial Regex AssetFile();
}
