/*
 * A bounded queue takes in each entry with its level, and the reading properties project it oldest
 * first.
 */
namespace Thornkeep.Harness;

/// <summary>Keeps the latest lines of the log for a test to read.</summary>
public sealed class MemoryLog : ILogSink
{
    private const int Capacity = 2000;

    private readonly Queue<(LogLevel Level, string Message)> entries = new();

    /// <summary>
    /// Evaluated lazily over the live queue, so a Write during the enumeration makes it throw.
    /// </summary>
    public IEnumerable<string> Lines => entries.Select(entry => entry.Message);

    public IEnumerable<string> Errors => entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public void Clear() => entries.Clear();

    public void Write(LogLevel level, string message)
    {
        entries.Enqueue((level, message));
        if (entries.Count > Capacity)
        {
            entries.Dequeue();
        }
    }
}
