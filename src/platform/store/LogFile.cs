using System.Globalization;

namespace Thornkeep.Platform;

/// <summary>A log of bounded size: a full file becomes the one older file, and a new one begins.</summary>
public sealed class LogFile(string path, TimeProvider clock, long maxBytes = 512 * 1024) : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private StreamWriter? writer;

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
        lock (gate)
        {
            try
            {
                Append(line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written must not stop the game.
                writer = null;
                Console.Error.WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void Append(string line)
    {
        writer ??= new StreamWriter(path, append: true) { AutoFlush = true };
        writer.WriteLine(line);
        if (writer.BaseStream.Length < maxBytes)
            return;
        Dispose();
        File.Move(path, path + ".old", overwrite: true);
    }
}
