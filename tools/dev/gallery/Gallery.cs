/*
 * Turns command-line arguments into a choice of shots and writes each chosen one as a PNG under
 * the given folder. Request.Parse reads the arguments, Request.Wants tests each shot's name, and
 * Run draws the matches in turn on one shared renderer. A shot that throws is reported on the
 * error stream and the rest still run, but the exit code becomes 1.
 */
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>Writes a PNG of every shot, drawn by the real renderer.</summary>
internal static class Gallery
{
    public static int Run(string folder, ReadOnlySpan<string> arguments)
    {
        var request = Request.Parse(arguments);
        var shots = Shot.All(request.Language).Where(request.Wants).ToList();
        if (shots.Count == 0)
        {
            throw new StartException($"No shot's name holds \"{request.Filter}\".");
        }

        using var renderer = new OffscreenRenderer();
        var failures = 0;
        foreach (var shot in shots)
        {
            try
            {
                // A shot's name can hold a slash, as in modes/tower-king, so the directory is
                // taken from the finished path and may lie below the folder.
                var file = Path.GetFullPath(Path.Combine(folder, shot.Name + ".png"));
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, shot.Take(renderer, request.Height).ToPng());
                Console.WriteLine(file);
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{shot.Name} failed: {error}");
                failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private sealed record Request(string Filter = "", string Language = "en", int Height = 960)
    {
        /// <summary>
        /// Recurses on the rest first and applies its own value last, so of two equal options the
        /// earlier wins: "--height 700 --height 800" gives 700. An empty argument, or an option
        /// without its value, falls to the throw.
        /// </summary>
        public static Request Parse(ReadOnlySpan<string> arguments) => arguments switch
        {
            [] => new Request(),
            ["--language", var code, .. var rest] when Options.Languages.Contains(code) => Parse(rest) with { Language = code },
            ["--height", var text, .. var rest] when int.TryParse(text, out var pixels) && pixels > 0 =>
                Parse(rest) with { Height = pixels },
            [[not '-', ..] filter, .. var rest] => Parse(rest) with { Filter = filter },
            _ => throw new StartException($"The option \"{arguments[0]}\" is unknown or has a bad value."),
        };

        /// <summary>
        /// Any one comma-separated part is enough. The default empty filter splits into one empty
        /// part, which every name contains, so all shots pass.
        /// </summary>
        public bool Wants(Shot shot) => Filter.Split(',').Any(part => shot.Name.Contains(part, StringComparison.OrdinalIgnoreCase));
    }
}
