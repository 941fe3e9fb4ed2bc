namespace Thornkeep.Platform;

/// <summary>A reason why the game cannot start on a data folder. The message is one line, fit for the player.</summary>
public sealed class DataFolderException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The folder that holds all of one player's data, held by one running game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream? lockFile;

    // The preferences, while they are opened on another thread for an app that has not been served yet.
    private Task<PreferenceStore>? opening;

    /// <exception cref="DataFolderException">It cannot be made, another game holds it, or its settings are wrong.</exception>
    public DataFolder(string? root = null)
    {
        Root = Path.GetFullPath(root ?? DefaultRoot);
        try
        {
            Directory.CreateDirectory(Root);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {Root} cannot be made: {error.Message}", error);
        }

        Settings = Settings.Load(PathOf("settings.json"));
        lockFile = Lock();
    }

    public string Root { get; }

    public Settings Settings { get; }

    private static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Thornkeep");

    public string PathOf(string file) => Path.Combine(Root, file);

    /// <summary>
    /// Starts to open the preferences on another thread. Their database takes tens of milliseconds to load and open, which a
    /// start can spend on something else; <see cref="Serve"/> waits for them.
    /// </summary>
    public void OpenAhead() => opening ??= Task.Run(OpenPreferences);

    /// <summary>Gives an app this folder with its settings, log and preferences. The app releases them all when it ends.</summary>
    public void Serve(App app)
    {
        app.Services.Add(this);
        app.Services.Add(Settings);
        app.Services.Add<ILogSink>(new LogFile(PathOf("game.log"), app.WallClock));
        var preferences = Interlocked.Exchange(ref opening, null) is { } ahead ? ahead.GetAwaiter().GetResult() : OpenPreferences();
        app.Services.Add(preferences);
    }

    public void Dispose()
    {
        // Preferences opened ahead for an app that never came are closed with the folder.
        if (Interlocked.Exchange(ref opening, null) is { } ahead)
        {
            ((IAsyncResult)ahead).AsyncWaitHandle.WaitOne();
            if (ahead.IsCompletedSuccessfully)
                ahead.Result.Dispose();
        }

        lockFile?.Dispose();
    }

    private PreferenceStore OpenPreferences() => new(new SqliteStorage(PathOf("preferences.db")));

    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    private FileStream? Lock()
    {
        var path = PathOf("lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new DataFolderException($"Another game is already running on the data folder {Root}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing can be written here, so there is nothing to guard. The player hears of it from the store.
            return null;
        }
    }
}
