using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornkeep.Platform;

/// <summary>An asset that is absent or cannot be read; the message names it.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The read-only files under <c>assets/</c>. They never change in a run, so what is parsed from them may be cached statically.</summary>
public static class Assets
{
    /// <summary>Members match in any case, enums go by name, vectors are [x, y], colours "#rrggbb"; unknown members are errors.</summary>
    public static JsonSerializerOptions JsonOptions { get; } = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new VectorConverter(), new RectConverter(), new ColorConverter() },
    };

    /// <summary>The nearest <c>assets</c> folder beside or above the program.</summary>
    public static string Root => field ??= FindRoot();

    /// <summary>The form in which names are compared: some Korean ones are written decomposed.</summary>
    public static string Normalize(string name) => name.Normalize();

    public static string PathOf(string file) => Path.Combine(Root, file);

    /// <summary>The files in and below a folder, as paths from <see cref="Root"/>, in a fixed order.</summary>
    public static IEnumerable<string> List(string folder, string pattern) => !Directory.Exists(PathOf(folder))
        ? []
        : Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path))
            .Order(StringComparer.Ordinal);

    public static string ReadText(string file)
    {
        try
        {
            return File.ReadAllText(PathOf(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new AssetException($"assets/{file} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>Reads a file into records. A fault names the file and the field.</summary>
    public static T ReadJson<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(ReadText(file), JsonOptions) ?? throw new JsonException("It holds null.");
        }
        catch (JsonException error)
        {
            throw new AssetException($"assets/{file}, at {error.Path}: {error.Message}", error);
        }
    }

    /// <summary>Reports that something names an asset which does not exist: once in the log, or as a failure in a test.</summary>
    public static void Missing(string kind, string name)
    {
        var message = $"There is no {kind} \"{name}\".";
        if (App.Current.ThrowOnMissingAsset)
        {
            throw new AssetException(message);
        }

        App.Current.LogOnce(message, message);
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, "assets") is var candidate && Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new AssetException($"There is no assets folder in or above {AppContext.BaseDirectory}.");
    }
}
