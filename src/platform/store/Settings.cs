using System.Text.Json;

namespace Thornkeep.Platform;

/// <summary>What <c>settings.json</c> in the data folder may set. Every setting has a default, and the file need not exist.</summary>
public sealed partial record Settings
{
    private static readonly Settings Defaults = new();

    private static readonly JsonSerializerOptions Options =
        new(Assets.JsonOptions) { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static Settings Current => App.Current.Services.Find<Settings>() ?? Defaults;

    /// <summary>For testers: every load of a stored profile grants all gear and animals, and a fortune.</summary>
    public bool GrantAllOnLoad { get; init; }

    /// <exception cref="DataFolderException">The file is there but is wrong; the message names it and the setting.</exception>
    public static Settings Load(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Options) ?? Defaults : Defaults;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"{path}: {error.Message}", error);
        }
    }
}
