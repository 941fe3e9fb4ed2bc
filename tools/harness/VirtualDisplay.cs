using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace Thornkeep.Harness;

/// <summary>An Xvfb server of its own, with the real game run on it and its screen open to reading.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1000;
    public const int Height = 800;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornkeep-");
    private readonly List<Process> processes = [];
    private readonly string name;

    public VirtualDisplay()
    {
        var server = Start(null, "Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName]);
        processes.Add(server);
        name = ":" + server.StandardOutput.ReadLine();
    }

    public string DataFolder => Path.Combine(folder.FullName, "data");

    /// <summary>The sound library's backends for the games started here: "null" is a device that plays to nowhere, "none" no device at all.</summary>
    public string SoundDrivers { get; init; } = "null";

    public static Process StartGameOn(string? display, params string[] arguments) => StartGameOn(display, "null", arguments);

    public Process StartGame(params string[] arguments)
    {
        processes.Insert(0, StartGameOn(name, SoundDrivers, ["--data", DataFolder, .. arguments]));
        return processes[0];
    }

    /// <summary>Runs a program on the display, and gives what it printed. A program that hangs fails, rather than the tests with it.</summary>
    public string Run(string program, params string[] arguments)
    {
        using var process = Start(name, program, arguments);
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', arguments)} did not end within {Patience.TotalMinutes} minutes.");
        }

        return output.Result.Trim();
    }

    /// <summary>Runs one of the developer's checks of the real renderer, and reads each line it prints as a name and its figures.</summary>
    public Dictionary<string, double[]> RunCheck(string check, params string[] arguments) =>
        Run("dotnet", [Path.Combine(AppContext.BaseDirectory, "Thornkeep.Dev.dll"), check, .. arguments])
            .Split('\n').Select(line => line.Split(' '))
            .ToDictionary(words => words[0], words => words[1..].Select(word => double.Parse(word, CultureInfo.InvariantCulture)).ToArray());

    /// <summary>The screen's pixels as 0xRRGGBB, top row first.</summary>
    public int[] ReadScreen()
    {
        var pixels = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"))[^(Width * Height * 4)..];
        return [.. Enumerable.Range(0, Width * Height)
            .Select(i => BinaryPrimitives.ReadInt32LittleEndian(pixels.AsSpan(i * 4)) & 0xffffff)];
    }

    /// <summary>Asks a process to end, as a desktop that shuts down does.</summary>
    public void Terminate(Process process) => Run("sh", "-c", $"kill {process.Id}");

    public void Dispose()
    {
        foreach (var process in processes)
        {
            if (!process.HasExited)
            {
                Terminate(process);
            }

            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                process.Kill();
            }

            process.Dispose();
        }

        folder.Delete(recursive: true);
    }

    private static Process StartGameOn(string? display, string soundDrivers, string[] arguments) =>
        Start(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, "Thornkeep.Desktop.dll"), .. arguments], soundDrivers);

    private static Process Start(string? display, string program, string[] arguments, string soundDrivers = "null") =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["ALSOFT_DRIVERS"] = soundDrivers },
        })!;
}
