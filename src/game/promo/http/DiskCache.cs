namespace Quillan;

/// <summary>Files of one kind in the cache folder. A cache that fails only logs.</summary>
public abstract class DiskCache
{
    private readonly string extension;

    protected DiskCache(string extension)
    {
        this.extension = extension;
        Attempt(() => Directory.CreateDirectory(CACHE_PATH), "Create cache folder FAIL.");
    }

    public string CACHE_PATH { get; } = Path.Combine(Util.Device.PersistentDataPath, "cache");

    /// <summary>The name comes from the backend, so it is escaped until it cannot lead out of the folder.</summary>
    public string resolvePath(string fileName) => Path.Combine(CACHE_PATH, Uri.EscapeDataString(fileName) + extension);

    public static bool isFileExist(string path) => File.Exists(path);

    public bool isCacheExist(string resourceId) => isFileExist(resolvePath(resourceId));

    public void deleteAllCache()
    {
        if (Directory.Exists(CACHE_PATH)) Attempt(() => Directory.Delete(CACHE_PATH, recursive: true), "Delete cache FAIL.");
    }

    protected static T? Load<T>(string path, Func<string, T?> read) where T : class
    {
        T? content = null;
        if (isFileExist(path)) Attempt(() => content = read(path) ?? throw new IOException("Unreadable."), "Cached file load FAIL");
        else Logger.error("There is no cached file.");
        return content;
    }

    protected static void Attempt(Action work, string failure)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Logger.error(failure);
        }
    }
}

/// <summary>The cache of downloaded pictures. ".png" is appended even to a name that ends in it.</summary>
public sealed class ImageTool() : DiskCache(".png")
{
    public static Texture? loadPNG(string filePath) => Load(filePath, path => Texture.FromPng(File.ReadAllBytes(path)));

    public Texture? loadTextureFromCache(string resourceId) => loadPNG(resolvePath(resourceId));

    public void saveTexture(string resourceId, Texture texture) =>
        Attempt(() => File.WriteAllBytes(resolvePath(resourceId), texture.ToPng()), "Save cache image FAIL.");
}

/// <summary>The cache of the privacy text.</summary>
public sealed class TextTool() : DiskCache(".text")
{
    public static string loadText(string filePath) => Load(filePath, File.ReadAllText) ?? "";

    public string loadTextFromCache(string resourceId) => loadText(resolvePath(resourceId));

    public void saveText(string resourceId, string text) =>
        Attempt(() => File.WriteAllText(resolvePath(resourceId), text), "Save cache text FAIL.");
}
