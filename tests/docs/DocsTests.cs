using System.Text.Json;
using System.Text.RegularExpressions;

namespace Thornkeep.Tests;

/// <summary>The guides show only code that exists: each C# example is an excerpt of the file it names, and each JSON one reads.</summary>
public sealed partial class DocsTests
{
    private static readonly string Repository = Path.GetFullPath(Path.Combine(Assets.Root, ".."));

    public static TheoryData<string> Guides() =>
        [.. Directory.GetFiles(Path.Combine(Repository, "docs"), "*.md").Select(file => Path.GetFileName(file)).Order()];

    [Theory]
    [MemberData(nameof(Guides))]
    public void EveryCodeExampleIsAnExcerptOfTheFileItNamesAndEveryJsonExampleReads(string guide)
    {
        var lines = File.ReadAllLines(Path.Combine(Repository, "docs", guide));
        string? source = null;
        for (var at = 0; at < lines.Length; at++)
        {
            if (Fence().Match(lines[at]) is not { Success: true } fence)
            {
                source = SourceFile().Matches(lines[at]).LastOrDefault()?.Groups[1].Value ?? source;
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
                // An example may be a few entries of an object, or one element of a list.
                var text = string.Join('\n', block).Trim().TrimEnd(',');
                var document = text.StartsWith('"') ? "{" + text + "}" : text;
                var error = Record.Exception(() => JsonDocument.Parse(document, new JsonDocumentOptions { AllowTrailingCommas = true }));
                Assert.True(error is null, $"{where}: {error?.Message}");
            }
        }
    }

    private static bool IsExcerpt(string[] block, string[] file)
    {
        var (wanted, lines) = (block.Select(line => line.Trim()).ToArray(), file.Select(line => line.Trim()).ToArray());
        return wanted.Length > 0 && Enumerable.Range(0, lines.Length - wanted.Length + 1).Any(start => lines.AsSpan(start, wanted.Length).SequenceEqual(wanted));
    }

    [GeneratedRegex(@"^\s*```(\w+)")]
    private static partial Regex Fence();

    [GeneratedRegex(@"`((?:src|tools|tests)/[^`]+\.cs)`")]
    private static partial Regex SourceFile();
}
