/*
 * Passes messages to the game's Log, each behind a prefix that names the framework and the kind of
 * line.
 */
namespace Quillan;

/// <summary>The framework's lines in the game's log.</summary>
public static class Logger
{
    public const string PREFIX_INFO = "[QUILLAN] I : ";
    public const string PREFIX_ERROR = "[QUILLAN] E : ";
    public const string PREFIX_WARNING = "[QUILLAN] W : ";
    public const string PREFIX_DEBUG = "[QUILLAN] D : ";

    public static void error(string message) => Log.Error(PREFIX_ERROR + message);

    public static void warning(string message) => Log.Warning(PREFIX_WARNING + message);

    public static void info(string message) => Log.Info(PREFIX_INFO + message);

    /// <summary>
    /// Goes out through Log.Info, so only the D in the prefix tells it from info.
    /// </summary>
    public static void debug(string message) => Log.Info(PREFIX_DEBUG + message);
}
