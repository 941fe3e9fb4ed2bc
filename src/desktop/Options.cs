/*
 * Turns the arguments into one immutable record by recursion from left to right, or throws a
 * StartException whose message ends with the usage line.
 */
namespace Thornkeep.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options(string? Language = null, string? DataFolder = null, bool WantsHelp = false)
{
    /// <summary>
    /// Codes are matched exactly, case included, so "EN" is refused.
    /// </summary>
    public static readonly string[] Languages = ["ko", "en", "zh", "ja", "fr", "de", "ru", "zh-tw"];

    public static string Usage => $"Usage: ./play [--language {string.Join('|', Languages)}] [--data DIR]";

    /// <summary>
    /// The front option is applied after the rest is parsed, so the first of a repeated option
    /// wins: "--language en --language ko" gives "en". A folder that is empty or starts with '-'
    /// falls through to "needs a value". Whatever follows --help goes unchecked.
    /// </summary>
    public static Options Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new Options(),
        ["--help" or "-h", ..] => new Options(WantsHelp: true),
        ["--language", var code, .. var rest] => Languages.Contains(code)
            ? Parse(rest) with { Language = code }
            : throw new StartException($"--language does not know \"{code}\". {Usage}"),
        ["--data", [not '-', ..] folder, .. var rest] => Parse(rest) with { DataFolder = folder },
        ["--language" or "--data", ..] => throw new StartException($"{arguments[0]} needs a value. {Usage}"),
        [var unknown, ..] => throw new StartException($"There is no option \"{unknown}\". {Usage}"),
    };
}
