using System.Globalization;

namespace Thornkeep.Platform;

/// <summary>A log of bounded size: a full file becomes the one older file, and a new one begins.</summary>
public sealed class LogFile(string path, TimeProvider clock, long maxBytes = 512 * 1024) : ILogSink
{
    private readonly Lock gate = new();

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
        lock (gate)
        {
            try
            {
                // No file is held open, so a write that a full disk refuses leaves nothing behind to fail again at closing.
                File.AppendAllLines(path, [line]);
                if (new FileInfo(path).Length >= maxBytes)
                    File.Move(path, path + ".old", overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written must not stop the game.
                Console.Error.WriteLine(line);
            }
        }
    }
}
