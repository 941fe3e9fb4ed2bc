namespace Thornkeep.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where the log goes. An app without one logs nothing.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The running app's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message) => App.Current.Services.Find<ILogSink>()?.Write(level, message);
}
