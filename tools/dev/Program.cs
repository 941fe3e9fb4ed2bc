/*
 * Runs the development tool that the first argument names and returns its result as the exit code.
 * Arguments that match no pattern print the usage, and a StartException thrown by a tool or its
 * option parser prints its message; both go through Fail to the error stream and give exit code 2.
 */
using Thornkeep.Desktop;
using Thornkeep.Dev;

try
{
    // Patterns are tried from the top, so the bench form with OnceOption must precede the general
    // one, which would take that option for an ordinary argument.
    return args switch
    {
        ["gallery", var folder, .. var rest] => Gallery.Run(folder, rest),
        ["sounds", var folder] => SoundExport.Run(folder),
        ["playthrough", .. var rest] => Playthrough.Run(rest),
        ["bench", Bench.OnceOption, var name, .. var rest] => Bench.RunOnce(name, BenchOptions.Parse(rest)),
        ["bench", .. var rest] => Bench.Run(BenchOptions.Parse(rest)),
        [StartBench.Command, StartBench.Title] => StartBench.ShowTitle(),
        [StartBench.Command, StartBench.Empty] => StartBench.ShowEmptyWindow(),
        [TileCheck.Command] => TileCheck.Run(),
        [HandOverCheck.Command] => HandOverCheck.Run(),
        [AtlasCheck.Command] => AtlasCheck.Run(),
        [CaveCheck.Command] => CaveCheck.Run(),
        [ClipCheck.Command] => ClipCheck.Run(),
        [AheadCheck.Command] => AheadCheck.Run(),
        [PresentCheck.Command, var way] => PresentCheck.Run(way),
        ["soak", .. { Length: <= 2 } rest] => Soak.Run(rest.ElementAtOrDefault(0), rest.ElementAtOrDefault(1)),
        _ => Fail("""
            Usage: ./dev gallery DIR [FILTER] [--language CODE] [--height PIXELS]
                   ./dev sounds DIR
                   ./dev bench [FILTER] [--runs COUNT] [--shots DIR] [--overlap never|whenlate|always]
                   ./dev soak [play|scenes|kills|mutations|window] [SEED[-SEED]]
                   ./dev playthrough [FILTER] [--seed FIRST] [--seeds COUNT] [--stage NUMBER] [--diary]
            """),
    };
}
catch (StartException error)
{
    return Fail(error.Message);
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
